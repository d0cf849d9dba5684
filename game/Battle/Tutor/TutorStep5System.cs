/*
 * Blocks the board and waits for the hand to be filled again. TutorStep4P2Ev starts it, when Step
 * is already _5, and HandFilledEv ends it, raising TutorStep5Ev for TutorStep6System. Unlike step
 * 3, it does not release its own input blocker.
 */
using Game.Battle.Drag;
using Game.Battle.Hand.Events;
using Game.Battle.Tutor.Events;
using Game.Screens;
using Game.Shell;
using Game.World;
using Plix.Core.Systems;
using Plix.Pools;

namespace Game.Battle.Tutor;

/// <summary>Step 5: the board is held and the reroll button shown until the hand is rerolled.</summary>
public sealed class TutorStep5System : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalRead<TutorStep4P2Ev> _tutorStep4P2Ev = null!;
    private readonly IPlixNfSignalRead<HandFilledEv> _handFilledEv = null!;
    private readonly IPlixSignalWrite<TutorStep5Ev> _tutorStep5Ev = null!;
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
        if (!_tutorStep4P2Ev.IsEmpty)
        {
            Start();
        }

        if (_tutorService.Step == TutorService.EStep._5)
        {
            HandleStep();
        }
    }

    private void Start()
    {
        // TutorStep6System.Start makes the matching RemoveBlocker call; without it the board would
        // stay held.
        _inputService.AddBlocker();
        _worldTutor.GetPanel(WorldTutor.EPanel.RerollBtn).Activate();
        // Reverses the call made with false in TutorStep0System.Start.
        _buildPanel.SetRerollAndSellBtnState(true);
    }

    private void HandleStep()
    {
        // The filled hand is what counts, not the press on the button, so a press that fills
        // nothing leaves the step waiting.
        if (_handFilledEv.IsEmpty)
        {
            return;
        }

        _worldTutor.GetPanel(WorldTutor.EPanel.RerollBtn).Deactivate();
        _tutorStep5Ev.Add().TimeSpent = _tutorService.StepTime;
        _tutorService.TryNextStep();
    }
}
