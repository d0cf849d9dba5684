/*
 * Wires the two buttons of the lost-location overlay; each handler only writes signals, one for
 * the choice made and one that hides this view.
 */
using Game.Battle.Loc.Commands;
using Game.Shell;
using Qor.Ui.Buttons;
using Qor.Ui.Views;

namespace Game.Screens;

/// <summary>The lost location: try again or go to the menu.</summary>
public sealed class UiLoseScreen : UiOverlayView
{
    public UiQorBtn RestartLvlBtn { get; set; } = null!;

    public UiQorBtn MenuBtn { get; set; } = null!;

    public override void Init(ICtxForUi ctx)
    {
        RestartLvlBtn.UpdateOnClick(ctx, p =>
        {
            p.GetSignalWrite<RestartLocCmd>().Add();
            p.GetNfSignalWrite<QorViewHideCmd>().AddNf().Set<UiLoseScreen>();
        });
        MenuBtn.UpdateOnClick(ctx, p =>
        {
            // This overlay sits outside the menu's hierarchy, so its own hide is requested along
            // with the menu.
            UiMenuScreen.RequestShow(p);
            p.GetNfSignalWrite<QorViewHideCmd>().AddNf().Set<UiLoseScreen>();
        });
    }
}
