using Game.Battle.Loc;
using Game.Battle.Wave.Events;
using Plix.Core.Services;
using Plix.Pools;

namespace Game.Battle.Wave;

/// <summary>The wave being fought or last fought, and whether the location's last wave has ended or its main building crashed.</summary>
public sealed class WaveService : PlixServiceBase
{
    private PlixServiceLazy<LocService> _locService = null!;

    /// <summary>-1 before the first wave of a location.</summary>
    public int WaveIdx { get; private set; } = -1;

    public bool IsLastWavePassed { get; private set; }

    public bool IsWaveFailed { get; private set; }

    public int WaveNumber => WaveIdx + 1;

    public int TotalWaves => _locService.Get.Loc.Waves.Length;

    public void SetNextWave() => WaveIdx++;

    public void SetLastWavePassed() => IsLastWavePassed = true;

    public void SetWaveFailed() => IsWaveFailed = true;

    public void Reset(IPlixSignalWrite<WavesResetEv> wavesResetEv)
    {
        IsLastWavePassed = false;
        IsWaveFailed = false;
        WaveIdx = -1;
        wavesResetEv.Add();
    }

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services) =>
        _locService = services.GetLazy<LocService>();
}
