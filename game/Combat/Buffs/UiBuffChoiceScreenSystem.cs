/*
 * Drives the buff choice screen from signals and three coroutine executors: for the screen
 * appearing, for its closing and for the cards after a reroll. HandleShow starts a choice,
 * HandleReroll replaces its offer, and HandleBuffChoice starts CrHideAnim, which ends it. The
 * picked buff is not applied here; the pick is read only to close the screen. The handlers check
 * the executors' progress to refuse signals that come at the wrong time. The input blocker added
 * on show must be matched by the removal in CrHideAnim.
 */
using System.Collections;
using Game.Battle.Drag;
using Game.Battle.Exp.Events;
using Game.Battle.Hud;
using Game.Battle.States;
using Game.Combat.Buffs.Commands;
using Game.Configs.Buffs;
using Game.Screens;
using Game.Shared.Coroutines;
using Game.Shell;
using Plix.Core.Systems;
using Plix.Pools;
using Qor.Ui.Views;

namespace Game.Combat.Buffs;

/// <summary>
/// Opens the buff choice on a level-up while something is left to offer, blocks the board and freezes the clock
/// behind it, draws the offers and rerolls, and after a pick closes it and gives the clock and the board back.
/// </summary>
public sealed class UiBuffChoiceScreenSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalRead<ShowBuffChoiceScreenCmd> _showBuffChoiceScreenCmd = null!;
    private readonly IPlixSignalRead<LvlAddedEv> _lvlAddedEv = null!;
    private readonly IPlixSignalRead<ChoiceBuffCmd> _choiceBuffCmd = null!;
    private readonly IPlixSignalRead<TryRerollChoiceCmd> _tryRerollChoiceCmd = null!;
    private readonly IPlixSignalRead<DestroyBuffPreviewsCmd> _destroyBuffPreviewsCmd = null!;
    private readonly IPlixNfSignalWrite<QorViewShowCmd> _viewShowCmd = null!;
    private readonly IPlixNfSignalWrite<QorViewHideCmd> _viewHideCmd = null!;
    private readonly BuffsService _buffsService = null!;
    private readonly BattleService _battleService = null!;
    private readonly InputService _inputService = null!;
    private readonly StatesService _statesService = null!;
    private readonly List<(IConfigBuff Buff, int Lvl)> _choice = [];
    private ConfigBuffs _configBuffs = null!;
    private UiBuffChoiceScreen _screen = null!;
    private CrExecutor _screenShowCrExecutor = null!;
    private CrExecutor _screenHideCrExecutor = null!;
    private CrExecutor _cardsShowCrExecutor = null!;
    private float _timeScaleAtShow;
    private int _rerollsCount;

    public void Init(IPlixSystemsInitData initData)
    {
        var ctx = (ICtxForSystems)initData;
        _configBuffs = ctx.Configs.Buffs;
        _screen = ctx.Ui.Get<UiBuffChoiceScreen>();
        _screenShowCrExecutor = new CrExecutor(_screen.Loop);
        _screenHideCrExecutor = new CrExecutor(_screen.Loop);
        _cardsShowCrExecutor = new CrExecutor(_screen.Loop);
    }

    public void Run()
    {
        HandleDestroyBuffPreviews();
        HandleShow();
        HandleBuffChoice();
        HandleReroll();
        // Stepped after the handlers, so a sequence started in this run is reached in the same
        // run.
        _screenShowCrExecutor.TryExecute();
        _screenHideCrExecutor.TryExecute();
        _cardsShowCrExecutor.TryExecute();
    }

    private void HandleDestroyBuffPreviews()
    {
        if (!_destroyBuffPreviewsCmd.IsEmpty)
        {
            _screen.DestroyPreviews();
        }
    }

    private void HandleShow()
    {
        // With nothing left to offer the method returns before the blocker is added, so the board
        // is not locked behind an empty choice.
        if ((_showBuffChoiceScreenCmd.IsEmpty && _lvlAddedEv.IsEmpty) || !_buffsService.IsChoicePossible)
        {
            return;
        }

        // A level gained while the choice is up or still animating is dropped, not queued.
        if (_screen.IsShown || _screen.IsAnyAnimPlaying || IsAnySequenceRunning)
        {
            return;
        }

        _rerollsCount = 0;
        _inputService.AddBlocker();
        _screen.ResetAnims();
        _screen.SetRerollsCount(0, _configBuffs.RerollsCount);
        _screenShowCrExecutor.Start(_screen.CrShowAnim());
        GenerateChoice();
        _viewShowCmd.AddNf().Set<UiBuffChoiceScreen>(true);
        _timeScaleAtShow = _battleService.TimeScale;
    }

    private bool IsAnySequenceRunning =>
        _screenShowCrExecutor.IsInProgress || _screenHideCrExecutor.IsInProgress || _cardsShowCrExecutor.IsInProgress;

    private void HandleBuffChoice()
    {
        // A second pick during closing is ignored, which keeps RemoveBlocker from running twice
        // for one AddBlocker.
        if (_choiceBuffCmd.IsEmpty || _screenHideCrExecutor.IsInProgress)
        {
            return;
        }

        _screenHideCrExecutor.Start(CrHideAnim(_choiceBuffCmd.GetAny().Idx));
    }

    private void HandleReroll()
    {
        // With a limit of 2 the counter passes at 0 and 1 and stops at 2. A reroll during closing
        // would also put a fresh offer into BuffsService after the pick used the old one up, and a
        // late click could then take another buff.
        if (_tryRerollChoiceCmd.IsEmpty || _rerollsCount >= _configBuffs.RerollsCount || _screenHideCrExecutor.IsInProgress)
        {
            return;
        }

        GenerateChoice();
        _cardsShowCrExecutor.Start(_screen.CrCardsAnim(true));
        _rerollsCount++;
        _screen.SetRerollsCount(_rerollsCount, _configBuffs.RerollsCount);
    }

    private void GenerateChoice()
    {
        _choice.Clear();
        foreach (var buff in _buffsService.GenerateBuffsChoice())
        {
            // The count of levels already taken is also the zero-based index of the next record:
            // after two picks it is 2, the third record.
            _choice.Add((buff, _buffsService.GetBuffLvl(buff.GetEType())));
        }

        _screen.SetBuffs(_choice);
    }

    private IEnumerator CrHideAnim(int choiceIdx)
    {
        // The clock, the blocker and the view stay as they are until this iterator is resumed
        // after the screen's own animation.
        yield return _screen.CrHideAnim(choiceIdx, _timeScaleAtShow);
        // A fight goes back to its own scale; in other states the service's current TimeScale is
        // applied again.
        if (_statesService.State == StatesService.EState.Fight)
        {
            _battleService.SetTimeScale(_battleService.FightTimeScale);
        }
        else
        {
            _battleService.SetTimeScale(_battleService.TimeScale);
        }

        _inputService.RemoveBlocker();
        _viewHideCmd.AddNf().Set<UiBuffChoiceScreen>();
    }
}
