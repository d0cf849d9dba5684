/*
 * Puts the battle board's features into one Main group, with two more in the background, so that
 * BoardWorld can run them without the rest of the game.
 */
using Game.Background.TransformSync;
using Game.Battle;
using Game.Combat;
using Game.Rewards;
using Game.Shell;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Tests.Support;

/// <summary>An ECS context of the board's features, the states, the locations and money, with signal taps after them.</summary>
internal sealed class BoardCtx(IPlixSystem[] taps) : PlixContextBase
{
    /// <summary>
    /// The tap feature comes last because taps placed earlier would run before the systems whose
    /// signals they are meant to read.
    /// </summary>
    protected override OrderedDictionary<int, IReadOnlyList<PlixFeatureBase>> FeaturesGroups { get; } = new()
    {
        [(int)EFeaturesGroup.Main] =
        [
            new FeatureBuild(), new FeatureGrid(), new FeatureDrag(), new FeatureStates(), new FeatureWave(), new FeatureLoc(), new FeatureAffects(),
            new TapFeature(taps),
        ],
    };

    protected override IReadOnlyList<PlixFeatureBase> BackgroundFeatures { get; } = [new RewardsFeature(), new FeatureTransformSync()];

    private sealed class TapFeature(IPlixSystem[] taps) : PlixFeatureBase
    {
        public override IPlixSystem[] Systems => taps;
    }
}
