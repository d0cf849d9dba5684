using Game.Shell;
using Plix.Core.Services;
using EngineTime = Engine.Timing.Time;

namespace Game.Battle.Hud;

/// <summary>The game clock's scale; a debug scale above 0 replaces every running speed.</summary>
public sealed class BattleService : PlixServiceBase
{
    private EngineTime _time = null!;

    public float TimeScale { get; private set; }

    public float DebugTimeScale { get; private set; } = -1f;

    /// <summary>The debug scale replaces a running speed, while a request of 0 still stops the clock.</summary>
    public void SetTimeScale(float scale) => Apply(DebugTimeScale > 0f && scale > 0f ? DebugTimeScale : scale);

    public void SetDebugTimeScale(float scale) => DebugTimeScale = scale;

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services) =>
        _time = ((ICtxForServices)initData).World.Loop.Time;

    private void Apply(float scale)
    {
        TimeScale = scale;
        _time.TimeScale = scale;
    }
}
