using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Analytics;

/// <summary>The four systems between the ECS world and the analytics manager.</summary>
public sealed class FeatureAnalytics : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [new TutorAnlSystem(), new AnlSystem(), new BattleAnlSystem(), new LocResultAnl()];
}
