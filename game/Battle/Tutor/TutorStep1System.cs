/*
 * Shows the main building's hint, then waits for a pointer press. TutorStep0Ev starts it, and by
 * then Step is already _1, so the press check runs in that same frame too. The press raises
 * TutorStep1Ev, which starts TutorStep2System. The sell and input blockers added here are lifted
 * by later steps, not by this class.
 */
using Engine.Input;
using Game.Battle.Drag;
using Game.Battle.Grid;
using Game.Battle.Hand;
using Game.Battle.Tutor.Events;
using Game.Configs;
using Game.Shared.Comps;
using Game.Shell;
using Game.World;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Tutor;

/// <summary>Step 1: the hint points at the main building, which cannot be dragged; one tap anywhere goes on, though the board ignores it.</summary>
public sealed class TutorStep1System : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalRead<TutorStep0Ev> _tutorStep0Ev = null!;
    private readonly IPlixSignalWrite<TutorStep1Ev> _tutorStep1Ev = null!;
    private readonly PlixFilter<BuildingComp, ActiveTagComp> _buildingsFilter = null!;
    private readonly IPlixCompGet<BuildingComp> _buildings = null!;
    private readonly IPlixCompGet<PositionComp> _positions = null!;
    private readonly IPlixCompGet<SizeComp> _sizes = null!;
    private readonly TutorService _tutorService = null!;
    private readonly HandService _handService = null!;
    private readonly InputService _inputService = null!;
    private readonly GridService _gridService = null!;
    private WorldTutor _worldTutor = null!;
    private InputState _input = null!;

    public void Init(IPlixSystemsInitData initData)
    {
        var world = ((ICtxForSystems)initData).World;
        _worldTutor = world.Tutor;
        _input = world.Loop.Input;
    }

    public void Run()
    {
        if (!_tutorStep0Ev.IsEmpty)
        {
            Start();
        }

        if (_tutorService.Step == TutorService.EStep._1)
        {
            HandleStep();
        }
    }

    private void Start()
    {
        // Only the first active main building found gets the hint and the drag block; with none
        // found, the blockers below are still added.
        foreach (var ent in _buildingsFilter)
        {
            ref var building = ref _buildings.Get(ent);
            if (building.Type != ConfigBuilding.EType.Main)
            {
                continue;
            }

            _worldTutor.GetPanel(WorldTutor.EPanel.MainBuilding).Activate(_positions.Get(ent).Pos.Value + _sizes.Get(ent).CenterOffset);
            _gridService.SetCellDragBlockStatus(building.PivotCellIdx, true);
            break;
        }

        // Held until TutorStep6System.Start calls RmSellBlocker.
        _handService.AddSellBlocker();
        // Released by TutorStep2System.Start, so the two calls must stay paired.
        _inputService.AddBlocker();
    }

    // The platform's pointer, not the input service: its blockers hold the board, not this tap.
    private void HandleStep()
    {
        if (!_input.PointerPressedThisFrame)
        {
            return;
        }

        // StepTime is read before TryNextStep, which restarts the clock: a step begun at 12 s and
        // tapped at 14.5 s gives 2.5, while the reverse order would give 0.
        _tutorStep1Ev.Add().TimeSpent = _tutorService.StepTime;
        _tutorService.TryNextStep();
    }
}
