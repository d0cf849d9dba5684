/*
 * Translates the pause and continue commands into calls on the battle and input services and into
 * view commands. Run handles pause before continue, so when both arrive in one frame the calls
 * that resume the battle come last.
 */
using Game.Battle.Drag;
using Game.Screens;
using Plix.Core.Systems;
using Plix.Pools;
using Qor.Ui.Views;

namespace Game.Battle.Hud;

/// <summary>The pause stops the clock, blocks the board and shows the pause screen; continue undoes all three.</summary>
public sealed class UiPauseScreenSystem : IPlixRunSystem
{
    private readonly IPlixSignalRead<PauseBattleCmd> _pauseBattleCmd = null!;
    private readonly IPlixSignalRead<ContinueBattleCmd> _continueBattleCmd = null!;
    private readonly IPlixNfSignalWrite<QorViewShowCmd> _viewShowCmd = null!;
    private readonly IPlixNfSignalWrite<QorViewHideCmd> _viewHideCmd = null!;
    private readonly BattleService _battleService = null!;
    private readonly InputService _inputService = null!;

    public void Run()
    {
        HandlePause();
        HandleContinue();
    }

    private void HandlePause()
    {
        if (_pauseBattleCmd.IsEmpty)
        {
            return;
        }

        _battleService.StopTimeScale();
        // One blocker is added per frame with a pause, however many commands that frame holds;
        // HandleContinue removes one in return.
        _inputService.AddBlocker();
        _viewShowCmd.AddNf().Set<UiPauseScreen>(true);
    }

    private void HandleContinue()
    {
        if (_continueBattleCmd.IsEmpty)
        {
            return;
        }

        // FightStateSystem makes the same call on entering Fight, so the clock returns to the
        // current fight speed.
        _battleService.RevertFightTimeScale();
        _inputService.RemoveBlocker();
        _viewHideCmd.AddNf().Set<UiPauseScreen>();
    }
}
