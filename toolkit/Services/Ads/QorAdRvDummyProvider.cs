/*
 * Runs a fake rewarded cycle: load on construction, show on Play, store a result, then load again.
 * The result outlives the show and waits until the caller resets it, which is how QorAdsManager
 * hands it out once. Play checks no state itself, so the caller must test loading, playing and a
 * waiting result first.
 */
using Qor.Services.Logging;
using Qor.Services.Platform;

namespace Qor.Services.Ads;

/// <summary>Simulates loading and showing a rewarded ad with game-time timers; every ad succeeds.</summary>
public sealed class QorAdRvDummyProvider : QorAdRvProvider
{
    private const string Network = "dummy";

    private readonly QorAdsSettings _settings;
    private bool _isLoaded;
    private bool _isPlaying;
    /// <summary>
    /// Null means that no result waits to be collected.
    /// </summary>
    private QorAdResultDesc? _result;

    public QorAdRvDummyProvider(QorAdsSettings settings)
    {
        _settings = settings;
        QorPlatform.Forget(AsyncLoad());
    }

    public override bool IsLoaded() => _isLoaded;

    public override bool IsPlaying() => _isPlaying;

    public override QorAdResultDesc? GetResult() => _result;

    public override void ResetResult()
    {
        _result = null;
    }

    public override void Play()
    {
        _isPlaying = true;
        TriggerEvStarted(new QorAdStartedDesc(EQorAdProvider.Dummy, EQorAdFormat.Rv, Network));
        QorInternalLogger.Dummy(EQorLogTag.Ads, "[rv] play");
        QorPlatform.Forget(AsyncShow());
    }

    private async Task AsyncShow()
    {
        await QorPlatform.Delay(_settings.DummyShowDuration);
        _isPlaying = false;
        // Stored after the playing flag drops and before EvEnded is raised, so a handler of that
        // event can already collect the result and ask for another ad.
        _result = new QorAdResultDesc(true);
        TriggerEvEnded(new QorAdEndedDesc(EQorAdProvider.Dummy, EQorAdFormat.Rv, Network, true));
        QorPlatform.Forget(AsyncLoad());
        QorInternalLogger.Dummy(EQorLogTag.Ads, "[rv] played");
    }

    private async Task AsyncLoad()
    {
        QorInternalLogger.Dummy(EQorLogTag.Ads, "[rv] start load");
        _isLoaded = false;
        await QorPlatform.Delay(_settings.DummyLoadDuration);
        _isLoaded = true;
        QorInternalLogger.Dummy(EQorLogTag.Ads, "[rv] loaded");
    }
}
