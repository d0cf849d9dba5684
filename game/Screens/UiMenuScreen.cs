using Game.Shell;
using Plix.Pools;
using Qor.Ui.Views;

namespace Game.Screens;

/// <summary>The menu: a hierarchical screen; its controls come with the menu itself.</summary>
public sealed class UiMenuScreen : UiView
{
    /// <summary>Asks for the menu over whatever is shown, with no view data.</summary>
    public static void RequestShow(PlixPoolsContext pools)
    {
        ArgumentNullException.ThrowIfNull(pools);
        pools.GetNfSignalWrite<QorViewShowCmd>().AddNf().Set<UiMenuScreen>(true, default, default);
    }

    public override void Init(ICtxForUi ctx) => ArgumentNullException.ThrowIfNull(ctx);
}
