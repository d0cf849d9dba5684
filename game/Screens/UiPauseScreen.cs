/*
 * Turns clicks on the pause overlay into battle commands, with the background acting as a second
 * continue button.
 */
using Game.Battle;
using Game.Battle.Loc.Commands;
using Game.Shell;
using Qor.Ui.Buttons;
using Qor.Ui.Views;

namespace Game.Screens;

/// <summary>The pause: continue (also by the background) or restart the location.</summary>
public sealed class UiPauseScreen : UiOverlayView
{
    public UiQorBtn ContinueBtn { get; set; } = null!;

    public UiQorBtn BgBtn { get; set; } = null!;

    public UiQorBtn RestartBtn { get; set; } = null!;

    public override void Init(ICtxForUi ctx)
    {
        // Neither continue handler hides this view; they write the command alone, while the
        // restart handler requests the hide itself.
        ContinueBtn.UpdateOnClick(ctx, p => p.GetSignalWrite<ContinueBattleCmd>().Add());
        BgBtn.UpdateOnClick(ctx, p => p.GetSignalWrite<ContinueBattleCmd>().Add());
        RestartBtn.UpdateOnClick(ctx, p =>
        {
            p.GetNfSignalWrite<QorViewHideCmd>().AddNf().Set<UiPauseScreen>();
            p.GetSignalWrite<RestartLocCmd>().Add();
        });
    }
}
