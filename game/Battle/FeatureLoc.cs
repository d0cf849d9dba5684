using Game.Battle.Loc;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Battle;

/// <summary>The locations: their start and restart with the reset of the battle, and their win or loss.</summary>
public sealed class FeatureLoc : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [new LocChangeSystem(), new LocResultSystem()];
}
