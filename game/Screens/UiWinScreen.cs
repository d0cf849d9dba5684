using Game.Battle.Loc.Commands;
using Game.Shell;
using Qor.Ui.Buttons;
using Qor.Ui.Views;

namespace Game.Screens;

/// <summary>The won location: on to the next one, or to the menu with the next one chosen but not started.</summary>
public sealed class UiWinScreen : UiOverlayView
{
    public UiQorBtn NextLvlBtn { get; set; } = null!;

    public UiQorBtn MenuBtn { get; set; } = null!;

    public override void Init(ICtxForUi ctx)
    {
        NextLvlBtn.UpdateOnClick(ctx, p =>
        {
            p.GetSignalWrite<SetNextLocCmd>().Add().AutoLoad = true;
            p.GetNfSignalWrite<QorViewHideCmd>().AddNf().Set<UiWinScreen>();
        });
        MenuBtn.UpdateOnClick(ctx, p =>
        {
            p.GetSignalWrite<SetNextLocCmd>().Add().AutoLoad = false;
            p.GetNfSignalWrite<QorViewHideCmd>().AddNf().Set<UiWinScreen>();
            UiMenuScreen.RequestShow(p);
        });
    }
}
