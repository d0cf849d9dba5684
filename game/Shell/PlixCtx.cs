/*
 * Lists the features that make up the game's ECS context and hands them to the toolkit's base
 * class through two overrides. Start-up creates the context, calls Init with the scene context,
 * requests the Main group and then calls Run once per frame. The feature objects are created
 * together with the context, and the public properties show the same objects that the base class
 * receives.
 */
using Game.Analytics;
using Game.Background.ActionsQueue;
using Game.Background.Screens;
using Game.Background.Tooltips;
using Game.Background.TransformSync;
using Game.Battle;
using Game.Combat;
using Game.Menu;
using Game.Rewards;
using Plix.Core.Context;

namespace Game.Shell;

/// <summary>The game's ECS context: one Main group of the battle and menu features, and the background features of every group.</summary>
public sealed class PlixCtx : PlixContextBase
{
    /// <summary>
    /// Keyed by the int value of EFeaturesGroup, the number a switch request passes, so a new enum
    /// member needs its own entry here. Both the dictionary and the lists keep the order written.
    /// </summary>
    private readonly OrderedDictionary<int, IReadOnlyList<PlixFeatureBase>> _featuresGroups = new()
    {
        [(int)EFeaturesGroup.Main] =
        [
            new FeatureBuild(),
            new FeatureGrid(),
            new FeatureDrag(),
            new FeatureBuildings(),
            new FeatureUnits(),
            new FeatureHand(),
            new FeatureMechanics(),
            new FeatureProj(),
            new FeatureStates(),
            new FeatureWave(),
            new FeatureBattle(),
            new FeatureLoc(),
            new FeatureEffects(),
            new FeatureBuffs(),
            new FeatureExp(),
            new FeatureMutators(),
            new FeatureAffects(),
            new FeatureTutor(),
            new FeatureMenu(),
        ],
    };

    /// <summary>
    /// These have no group key, so a switch request cannot name them.
    /// </summary>
    private readonly IReadOnlyList<PlixFeatureBase> _backgroundFeatures =
    [
        new FeatureActionsQueue(),
        new FeatureTransformSync(),
        new FeatureScreens(),
        new RewardsFeature(),
        new FeatureAnalytics(),
        new FeatureTooltips(),
    ];

    /// <summary>The groups, read-only, in their order.</summary>
    public IReadOnlyDictionary<int, IReadOnlyList<PlixFeatureBase>> Groups => _featuresGroups;

    public IReadOnlyList<PlixFeatureBase> Background => _backgroundFeatures;

    /// <summary>
    /// The same dictionary that Groups exposes through a read-only interface.
    /// </summary>
    protected override OrderedDictionary<int, IReadOnlyList<PlixFeatureBase>> FeaturesGroups => _featuresGroups;

    protected override IReadOnlyList<PlixFeatureBase> BackgroundFeatures => _backgroundFeatures;
}
