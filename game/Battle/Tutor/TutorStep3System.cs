/*
 * Blocks the board and waits for the battle to be started with the button. TutorStep2P2Ev starts
 * it, when Step is already _3; the state signal for ToFight ends it and raises TutorStep3Ev for
 * TutorStep4System. The input blocker is added and removed within this class, so both calls must
 * stay paired.
 */
using Game.Battle.Drag;
using Game.Battle.States;
using Game.Battle.States.Events;
using Game.Battle.Tutor.Events;
using Game.Screens;
using Game.Shell;
using Game.World;
using Plix.Core.Systems;
using Plix.Pools;

namespace Game.Battle.Tutor;

/// <summary>Step 3: the board is held and the battle button shown until the battle starts.</summary>
public sealed class TutorStep3System : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalRead<TutorStep2P2Ev> _tutorStep2P2Ev = null!;
    private readonly IPlixSignalRead<StateChangedEv> _stateChangedEv = null!;
    private readonly IPlixSignalWrite<TutorStep3Ev> _tutorStep3Ev = null!;
    private readonly TutorService _tutorService = null!;
    private readonly InputService _inputService = null!;
    private UiBuildPanel _buildPanel = null!;
    private WorldTutor _worldTutor = null!;

    public void Init(IPlixSystemsInitData initData)
    {
        var ctx = (ICtxForSystems)initData;
        _buildPanel = ctx.Ui.Get<UiBuildPanel>();
        _worldTutor = ctx.World.Tutor;
    }

    public void Run()
    {
        if (!_tutorStep2P2Ev.IsEmpty)
        {
            Start();
        }

        if (_tutorService.Step == TutorService.EStep._3)
        {
            HandleStep();
        }
    }

    private void Start()
    {
        _inputService.AddBlocker();
        _worldTutor.GetPanel(WorldTutor.EPanel.BattleBtn).Activate();
        // The button has been off since TutorStep0System.Start; TutorStep4System turns it off
        // again after this step.
        _buildPanel.SetBattleBtnState(true);
    }

    private void HandleStep()
    {
        // ToFight is awaited, not Fight, so the step ends as the build phase is left, before the
        // camera move is over.
        if (_stateChangedEv.IsEmpty || _stateChangedEv.GetAny().State != StatesService.EState.ToFight)
        {
            return;
        }

        _worldTutor.GetPanel(WorldTutor.EPanel.BattleBtn).Deactivate();
        _inputService.RemoveBlocker();
        _tutorStep3Ev.Add().TimeSpent = _tutorService.StepTime;
        _tutorService.TryNextStep();
    }
}
