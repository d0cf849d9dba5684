/*
 * Runs a fake interstitial cycle: the constructor starts a load, Play shows an ad for the set
 * duration, and the end of the show starts the next load. Timer continuations change the two flags
 * that callers poll. Play checks neither flag, so QorAdsManager tests them before it calls Play.
 */
using Qor.Services.Logging;
using Qor.Services.Platform;

namespace Qor.Services.Ads;

/// <summary>Simulates loading and showing an interstitial ad with game-time timers; every ad succeeds.</summary>
public sealed class QorAdIntDummyProvider : QorAdIntProvider
{
    private const string Network = "dummy";

    private readonly QorAdsSettings _settings;
    private bool _isLoaded;
    private bool _isPlaying;

    public QorAdIntDummyProvider(QorAdsSettings settings)
    {
        _settings = settings;
        QorPlatform.Forget(AsyncLoad());
    }

    public override bool IsLoaded() => _isLoaded;

    public override bool IsPlaying() => _isPlaying;

    public override void Play()
    {
        _isPlaying = true;
        TriggerEvStarted(new QorAdStartedDesc(EQorAdProvider.Dummy, EQorAdFormat.Int, Network));
        QorInternalLogger.Dummy(EQorLogTag.Ads, "[int] play");
        QorPlatform.Forget(AsyncShow());
    }

    private async Task AsyncShow()
    {
        await QorPlatform.Delay(_settings.DummyShowDuration);
        // Cleared before EvEnded is raised, so a handler already sees that no ad is playing.
        _isPlaying = false;
        TriggerEvEnded(new QorAdEndedDesc(EQorAdProvider.Dummy, EQorAdFormat.Int, Network, true));
        QorPlatform.Forget(AsyncLoad());
        QorInternalLogger.Dummy(EQorLogTag.Ads, "[int] played");
    }

    private async Task AsyncLoad()
    {
        QorInternalLogger.Dummy(EQorLogTag.Ads, "[int] start load");
        // The flag stays true through the show and drops here, when the reload begins.
        _isLoaded = false;
        await QorPlatform.Delay(_settings.DummyLoadDuration);
        _isLoaded = true;
        QorInternalLogger.Dummy(EQorLogTag.Ads, "[int] loaded");
    }
}
