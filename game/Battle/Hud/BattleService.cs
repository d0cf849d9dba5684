using Engine.Timing;
using Game.Shell;
using Plix.Core.Services;

namespace Game.Battle.Hud;

/// <summary>The battle clock: the fight takes the chosen fight speed.</summary>
public sealed class BattleService : PlixServiceBase
{
    private const float FightTimeScale = 1f;

    private Time _time = null!;

    /// <summary>The game clock takes the chosen fight speed.</summary>
    public void RevertFightTimeScale() => _time.TimeScale = FightTimeScale;

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services) =>
        _time = ((ICtxForServices)initData).World.Loop.Time;
}
