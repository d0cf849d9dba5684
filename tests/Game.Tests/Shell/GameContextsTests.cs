/*
 * Pins the composition of the game's contexts: which features and systems PlixCtx holds and in
 * what order, and which members the four interfaces of GameCtx offer. The later tests run a
 * ShellWorld and follow feature group switches, which are requested through a callback and take
 * effect when the host steps. Names are compared as text, so renaming or reordering a feature,
 * system or interface member fails here.
 */
using Game.Background.Tooltips;
using Game.Shell;
using Game.Tests.Support;
using Plix.Core.Services;
using Plix.Core.Systems;
using Qor.Ui.Buttons;

namespace Game.Tests.Shell;

/// <summary>The ECS context's features, the scene context's four faces and its group members.</summary>
public sealed class GameContextsTests
{
    /// <summary>
    /// A row holds the interface, the one interface it extends or null, and its own property names
    /// in declaration order.
    /// </summary>
    public static TheoryData<Type, Type?, string[]> Faces => new()
    {
        {
            typeof(ICtxForSystems), typeof(IPlixSystemsInitData),
            ["Ui", "World", "Configs", "DisplayHandler", "AnalyticsManager", "TimeManager", "CbRequestFeaturesGroupSwitch",
                "ActiveFeaturesGroupId", "IsNewGame", "IsTester", "UseDummyAdScreen"]
        },
        {
            typeof(ICtxForServices), typeof(IPlixServicesInitData),
            ["Configs", "Models", "World", "DisplayHandler", "AdsManager", "PaymentsManager", "AnalyticsManager", "IsNewGame", "IsSkipTutor"]
        },
        { typeof(ICtxForUi), typeof(IQorUiCtx), ["Ui", "Configs", "DisplayHandler"] },
        { typeof(ICtxForWorld), null, ["World", "Configs", "PlixPools", "DisplayHandler"] },
    };

    [Fact]
    public void The_main_group_holds_the_nineteen_features_and_every_group_gets_the_six_background_ones_in_order()
    {
        var plix = new PlixCtx();

        var (groupId, features) = Assert.Single(plix.Groups);
        Assert.Equal((int)EFeaturesGroup.Main, groupId);
        Assert.Equal(
            ["FeatureBuild", "FeatureGrid", "FeatureDrag", "FeatureBuildings", "FeatureUnits", "FeatureHand", "FeatureMechanics",
                "FeatureProj", "FeatureStates", "FeatureWave", "FeatureBattle", "FeatureLoc", "FeatureEffects", "FeatureBuffs",
                "FeatureExp", "FeatureMutators", "FeatureAffects", "FeatureTutor", "FeatureMenu"],
            features.Select(f => f.GetType().Name));
        Assert.Equal(
            ["FeatureActionsQueue", "FeatureTransformSync", "FeatureScreens", "RewardsFeature", "FeatureAnalytics", "FeatureTooltips"],
            plix.Background.Select(f => f.GetType().Name));
        // Flattening the features shows the order of their systems across the whole background
        // list, so a system moved within its feature is noticed too.
        Assert.Equal(["ActionsQueueSystem", "TransformSyncSystem", "ScreensSystem", "RewardsApplySystem", "RewardGiveSystem", "TutorAnlSystem", "AnlSystem",
                "BattleAnlSystem", "LocResultAnl", "UiTooltipsSystem"],
            plix.Background.SelectMany(f => f.Systems).Select(s => s.GetType().Name));
        // Repeated reads must hand out the same collection, not build new features.
        Assert.Same(plix.Groups, plix.Groups);
    }

    [Theory]
    [MemberData(nameof(Faces))]
    public void Each_face_offers_its_members_in_order_and_the_scene_context_wears_all_four(Type face, Type? baseFace, string[] members)
    {
        // Reflection on an interface leaves out inherited properties, so members of the base
        // interface do not belong in the expected list.
        Assert.Equal(members, face.GetProperties().Select(p => p.Name));
        // GetInterfaces also returns indirect bases, so a base that itself extended another
        // interface would fail this.
        Assert.Equal(baseFace is null ? [] : [baseFace], face.GetInterfaces());
        Assert.True(face.IsAssignableFrom(typeof(GameCtx)));
    }

    [Fact]
    public void Before_the_first_switch_and_while_main_is_active_the_group_id_reads_zero_and_a_request_for_no_group_leaves_none()
    {
        using var world = new ShellWorld();
        var ctx = world.Ctx;
        // Main has id 0, and the scene context also turns "no group" into 0. Only the nullable id
        // on Plix tells the two apart, which is why both are checked after the switches.
        Assert.Null(ctx.Plix.ActiveFeaturesGroupId);
        Assert.Equal(0, ctx.ActiveFeaturesGroupId);

        // Reading the property twice gives two separate delegates, and both must keep working
        // however often the group has changed since.
        var first = ctx.CbRequestFeaturesGroupSwitch;
        var second = ctx.CbRequestFeaturesGroupSwitch;
        Assert.NotSame(first, second);

        // The request is applied during the next step, so the host has to advance before the ids
        // are read.
        first(EFeaturesGroup.Main);
        world.Host.Step();
        Assert.Equal(0, ctx.Plix.ActiveFeaturesGroupId);
        Assert.Equal(0, ctx.ActiveFeaturesGroupId);
        Assert.True(world.Tooltips.Owner.ActiveSelf);

        // Null asks for no active group: the Plix id becomes null while the scene context still
        // reads 0.
        second(null);
        world.Host.Step();
        Assert.Null(ctx.Plix.ActiveFeaturesGroupId);
        Assert.Equal(0, ctx.ActiveFeaturesGroupId);

        second(EFeaturesGroup.Main);
        world.Host.Step();
        Assert.Equal(0, ctx.Plix.ActiveFeaturesGroupId);
    }

    [Fact]
    public void The_registry_hands_every_screen_the_scene_context_and_the_systems_reach_it_through_their_face()
    {
        using var world = new ShellWorld();

        // Being the same instance matters: screens and systems share one context, so state changed
        // through one interface is seen through the others.
        Assert.Same(world.Ctx, world.Screen.InitCtx);
        Assert.Same(world.Ctx.Plix.Pools, world.Ctx.PlixPools);
        Assert.Same(world.Tooltips, world.Ctx.Ui.Get<UiTooltipsScreen>());
    }
}
