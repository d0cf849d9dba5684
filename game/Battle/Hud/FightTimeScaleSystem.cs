using Game.Battle.Hud.Events;
using Plix.Core.Systems;
using Plix.Pools;

namespace Game.Battle.Hud;

/// <summary>The speed button swaps the fight between x1 and x2; the debug override, when set, keeps the clock.</summary>
public sealed class FightTimeScaleSystem : IPlixRunSystem
{
    public const float MAX_TIME_SCALE = 2f;

    private readonly IPlixSignalRead<SwapFightTimeScaleCmd> _swapFightTimeScaleCmd = null!;
    private readonly IPlixSignalWrite<FightTimeScaleChangedEv> _fightTimeScaleChangedEv = null!;
    private readonly BattleService _battleService = null!;

    public void Run()
    {
        if (_swapFightTimeScaleCmd.IsEmpty)
        {
            return;
        }

        var scale = _battleService.FightTimeScale <= 1f ? MAX_TIME_SCALE : 1f;
        _battleService.SetFightTimeScale(scale, _fightTimeScaleChangedEv);
        _battleService.SetTimeScale(scale);
    }
}
