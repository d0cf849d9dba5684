using Game.Battle.Buildings;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Battle;

/// <summary>Pooled buildings: brought into play, released, animated, levelled, crashed and restored.</summary>
public sealed class FeatureBuildings : PlixFeatureBase
{
    public override IPlixSystem[] Systems =>
    [
        new BuildingsAddSystem(),
        new BuildingsReleaseSystem(),
        new BuildingsAnimSystem(),
        new BuildingsLvlSystem(),
        new BuildingsCrashSystem(),
    ];
}
