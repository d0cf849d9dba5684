/*
 * Guards access to the ad providers and merges their events into one set for the game. The
 * constructor picks the providers from the settings and wires their events; afterwards the TryPlay
 * methods check the state and start an ad. A rewarded ad leaves a result that TryPopRvResult must
 * take before the next rewarded ad can play.
 */
using Qor.Services.Logging;

namespace Qor.Services.Ads;

/// <summary>The ad façade: at most one rewarded and one interstitial provider, dummies outside production.</summary>
public sealed class QorAdsManager
{
    private const string NoProvider = "no provider is used";

    private readonly QorAdRvProvider? _rvProvider;
    private readonly QorAdIntProvider? _intProvider;

    public QorAdsManager(QorAdsSettings settings)
    {
        // In production both fields stay null, so the members that go through Rv or Int throw
        // there.
        if (!settings.IsProduction)
        {
            _rvProvider = settings.IsRv ? new QorAdRvDummyProvider(settings) : null;
            _intProvider = settings.IsInt ? new QorAdIntDummyProvider(settings) : null;
        }

        if (_rvProvider != null)
        {
            // The lambda reads EvPlayStarted when an ad starts, so handlers added after
            // construction are still called.
            _rvProvider.EvStarted += d => EvPlayStarted?.Invoke(d);
            _rvProvider.EvEnded += d => EvPlayEnded?.Invoke(d);
            _rvProvider.EvPaid += d => EvPaid?.Invoke(d);
        }

        if (_intProvider != null)
        {
            _intProvider.EvStarted += d => EvPlayStarted?.Invoke(d);
            _intProvider.EvEnded += d => EvPlayEnded?.Invoke(d);
            _intProvider.EvPaid += d => EvPaid?.Invoke(d);
        }
    }

    public event Action<QorAdStartedDesc>? EvPlayStarted;

    public event Action<QorAdEndedDesc>? EvPlayEnded;

    public event Action<QorAdPaidDesc>? EvPaid;

    /// <summary>
    /// Reads the nullable fields, not Rv and Int, so a missing provider counts as not playing and
    /// doesn't throw.
    /// </summary>
    public bool IsAnyPlaying => (_rvProvider?.IsPlaying() ?? false) || (_intProvider?.IsPlaying() ?? false);

    public bool IsRvLoaded => Rv.IsLoaded();

    public bool IsIntLoaded => Int.IsLoaded();

    private QorAdRvProvider Rv => _rvProvider ?? throw QorErrors.General(NoProvider);

    private QorAdIntProvider Int => _intProvider ?? throw QorErrors.General(NoProvider);

    public bool TryPlayRv()
    {
        var rv = Rv;
        // Covers both formats: a running interstitial blocks a rewarded ad as well.
        if (IsAnyPlaying)
        {
            QorInternalLogger.Warn(EQorLogTag.Ads, "[rv] cannot play: already playing");
            return false;
        }

        // Playing now would let the new result overwrite one that the game has not collected.
        if (rv.GetResult().HasValue)
        {
            QorInternalLogger.Warn(EQorLogTag.Ads, "[rv] cannot play: result exists");
            return false;
        }

        if (!rv.IsLoaded())
        {
            QorInternalLogger.Warn(EQorLogTag.Ads, "[rv] cannot play: not loaded");
            return false;
        }

        rv.Play();
        return true;
    }

    public bool TryPopRvResult(out bool isSuccess)
    {
        var rv = Rv;
        var result = rv.GetResult();
        // False both for a failed ad and for no result; the return value tells the two apart. The
        // reset below makes a second call return false.
        isSuccess = result is { IsSucceed: true };
        rv.ResetResult();
        return result.HasValue;
    }

    public bool TryPlayInt()
    {
        var ad = Int;
        if (IsAnyPlaying)
        {
            QorInternalLogger.Warn(EQorLogTag.Ads, "[int] cannot play: already playing");
            return false;
        }

        if (!ad.IsLoaded())
        {
            QorInternalLogger.Warn(EQorLogTag.Ads, "[int] cannot play: not loaded");
            return false;
        }

        ad.Play();
        return true;
    }
}
