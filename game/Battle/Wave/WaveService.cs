using Plix.Core.Services;

namespace Game.Battle.Wave;

/// <summary>The wave being fought or last fought.</summary>
public sealed class WaveService : PlixServiceBase
{
    /// <summary>-1 before the first wave.</summary>
    public int WaveIdx { get; private set; } = -1;

    public void SetNextWave() => WaveIdx++;

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
    }
}
