/*
 * Turns the win and lose signals into finished battle events. Init fetches the manager, then Run
 * combines the attempts carried by the signal with the area, location and wave that the services
 * hold at that moment.
 */
using Game.Battle.Loc;
using Game.Battle.Loc.Events;
using Game.Battle.Wave;
using Game.Shell;
using Plix.Core.Systems;
using Plix.Pools;

namespace Game.Analytics;

/// <summary>Reports a won or lost location with the wave it ended on and the attempts of the event.</summary>
public sealed class LocResultAnl : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalRead<LocWinEv> _locWinEv = null!;
    private readonly IPlixSignalRead<LocLoseEv> _locLoseEv = null!;
    private readonly LocService _locService = null!;
    private readonly WaveService _waveService = null!;
    private AnalyticsManager _analyticsManager = null!;

    public void Init(IPlixSystemsInitData initData) => _analyticsManager = ((ICtxForSystems)initData).AnalyticsManager;

    public void Run()
    {
        if (!_locWinEv.IsEmpty)
        {
            // WaveIdx counts from 0, so index 4 is reported as wave 5.
            _analyticsManager.LogLocResult(_locService.AreaIdx, _locService.LocIdx, _waveService.WaveIdx + 1, _locWinEv.GetAny().Attempts, true);
        }

        // This is a separate test, not an else: with both signals present, a win and then a loss
        // are sent.
        if (!_locLoseEv.IsEmpty)
        {
            _analyticsManager.LogLocResult(_locService.AreaIdx, _locService.LocIdx, _waveService.WaveIdx + 1, _locLoseEv.GetAny().Attempts, false);
        }
    }
}
