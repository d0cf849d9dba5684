using Plix.Core.Context;
using Plix.Core.Services;
using Plix.Core.Systems;
using Qor.Ui.Views;

namespace App.Tests.UiFixture;

/// <summary>The fixture's screens: a hierarchical menu holding a scroll view, an overlay popup, the registry and the
/// views system in a context of their own.</summary>
public static class FixtureViews
{
    public sealed class MenuView : UiQorView;

    public sealed class PopupView : UiQorView
    {
        public override HierarchyDesc? Hierarchy => null;
    }

    public sealed class UiCtx : UiQorCtx;

    public sealed class ViewsSystem(UiQorCtx ctx) : QorViewsSystem
    {
        protected override UiQorCtx Ctx => ctx;

        protected override IReadOnlyDictionary<Type, int> Priority { get; } = new Dictionary<Type, int>();
    }

    public sealed class Context(UiQorCtx ctx) : PlixContextBase
    {
        protected override OrderedDictionary<int, IReadOnlyList<PlixFeatureBase>> FeaturesGroups { get; } =
            new() { [0] = [new Feature(new ViewsSystem(ctx))] };
    }

    public sealed class InitData : IPlixServicesInitData, IPlixSystemsInitData;

    private sealed class Feature(IPlixSystem system) : PlixFeatureBase
    {
        public override IPlixSystem[] Systems => [system];
    }
}
