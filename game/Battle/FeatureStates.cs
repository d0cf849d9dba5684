using Game.Battle.States;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Battle;

/// <summary>The battle state cycle: one system advances the state, one per state acts on entering it.</summary>
public sealed class FeatureStates : PlixFeatureBase
{
    public override IPlixSystem[] Systems =>
        [new StateChangeSystem(), new BuildStateSystem(), new ToFightStateSystem(), new ToBuildStateSystem(), new WaitStateSystem(), new FightStateSystem()];
}
