/*
 * Prepares the interface for a tutorial run and waits for the first Build state. StartTutorCmd
 * triggers the setup; while TutorService.Step is _0, each frame also looks for the state signal.
 * When Build comes, TutorStep0Ev is raised for TutorStep1System and the shared step moves on. The
 * button restrictions set here outlive this step: later steps lift them.
 */
using Game.Battle.Hand;
using Game.Battle.Hud.Commands;
using Game.Battle.States;
using Game.Battle.States.Events;
using Game.Battle.Tutor.Commands;
using Game.Battle.Tutor.Events;
using Game.Screens;
using Game.Shell;
using Game.World;
using Plix.Core.Ordering;
using Plix.Core.Systems;
using Plix.Pools;

namespace Game.Battle.Tutor;

/// <summary>Step 0: the top panel's buttons are held hidden, the build panel's are off and the hand has two slots until the first build phase.</summary>
[PlixBefore(typeof(FillHandSystem))]
public sealed class TutorStep0System : IPlixInitSystem, IPlixRunSystem
{
    public const int TutorSlotsCount = 2;

    private readonly IPlixSignalRead<StartTutorCmd> _startTutorCmd = null!;
    private readonly IPlixSignalRead<StateChangedEv> _stateChangedEv = null!;
    private readonly IPlixSignalWrite<SetSpeedUpBtnStateCmd> _setSpeedUpBtnStateCmd = null!;
    private readonly IPlixSignalWrite<SetPauseBtnStateCmd> _setPauseBtnStateCmd = null!;
    private readonly IPlixSignalWrite<TutorStep0Ev> _tutorStep0Ev = null!;
    private readonly TutorService _tutorService = null!;
    private readonly HandService _handService = null!;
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
        if (!_startTutorCmd.IsEmpty)
        {
            Start();
        }

        // Start does not set Step, so this relies on TutorService having it at _0 already, from
        // InitImpl or ResetTutor.
        if (_tutorService.Step == TutorService.EStep._0)
        {
            HandleStep();
        }
    }

    private void Start()
    {
        _setSpeedUpBtnStateCmd.Add().SetForce(false, true);
        _setPauseBtnStateCmd.Add().SetForce(false, true);
        _buildPanel.SetBattleBtnState(false);
        _buildPanel.SetRerollAndSellBtnState(false);
        // The PlixBefore ordering on the class puts this ahead of FillHandSystem, so a fill in the
        // same frame already meets the two slots.
        _handService.SetOverrideSlotsCount(TutorSlotsCount);

        // A restart in the middle of the tutorial begins on a clean board and with no stale hint.
        _tutorService.ClearTutorFakeCells();
        foreach (var panel in Enum.GetValues<WorldTutor.EPanel>())
        {
            _worldTutor.GetPanel(panel).Deactivate();
        }
    }

    private void HandleStep()
    {
        if (_stateChangedEv.IsEmpty || _stateChangedEv.GetAny().State != StatesService.EState.Build)
        {
            return;
        }

        _tutorStep0Ev.Add();
        // Moves Step from _0 to _1 and starts the clock that step 1 reports as TimeSpent.
        _tutorService.TryNextStep();
    }
}
