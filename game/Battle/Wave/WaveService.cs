using Plix.Core.Services;

namespace Game.Battle.Wave;

/// <summary>The wave counter that the top panel shows.</summary>
public sealed class WaveService : PlixServiceBase
{
    public int WaveIdx { get; set; } = -1;

    public int WaveNumber => WaveIdx + 1;

    public int TotalWaves { get; set; }

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
    }
}
