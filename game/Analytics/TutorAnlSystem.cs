/*
 * Maps eight tutorial signals to consecutive step numbers and sends each with the time its signal
 * carries. Steps 2 and 4 come in two parts that are numbered separately, so the reported number
 * runs ahead of the one in the signal's name. Init must fetch the manager before Run is called.
 */
using Game.Battle.Tutor.Events;
using Game.Shell;
using Plix.Core.Systems;
using Plix.Pools;

namespace Game.Analytics;

/// <summary>Reports each tutorial step's end as steps 1 to 8, in step order when several end in one frame.</summary>
public sealed class TutorAnlSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalRead<TutorStep1Ev> _tutorStep1Ev = null!;
    private readonly IPlixSignalRead<TutorStep2P1Ev> _tutorStep2P1Ev = null!;
    private readonly IPlixSignalRead<TutorStep2P2Ev> _tutorStep2P2Ev = null!;
    private readonly IPlixSignalRead<TutorStep3Ev> _tutorStep3Ev = null!;
    private readonly IPlixSignalRead<TutorStep4P1Ev> _tutorStep4P1Ev = null!;
    private readonly IPlixSignalRead<TutorStep4P2Ev> _tutorStep4P2Ev = null!;
    private readonly IPlixSignalRead<TutorStep5Ev> _tutorStep5Ev = null!;
    private readonly IPlixSignalRead<TutorStep6Ev> _tutorStep6Ev = null!;
    private AnalyticsManager _analyticsManager = null!;

    public void Init(IPlixSystemsInitData initData) => _analyticsManager = ((ICtxForSystems)initData).AnalyticsManager;

    public void Run()
    {
        // The tests are independent, so one run can report several steps; their order in the code
        // is the order of sending.
        if (!_tutorStep1Ev.IsEmpty)
        {
            _analyticsManager.LogTutorStep(1, _tutorStep1Ev.GetAny().TimeSpent);
        }

        if (!_tutorStep2P1Ev.IsEmpty)
        {
            _analyticsManager.LogTutorStep(2, _tutorStep2P1Ev.GetAny().TimeSpent);
        }

        // The second part of step 2 takes number 3, which moves the later steps up by one.
        if (!_tutorStep2P2Ev.IsEmpty)
        {
            _analyticsManager.LogTutorStep(3, _tutorStep2P2Ev.GetAny().TimeSpent);
        }

        // From here the name and the number differ: TutorStep3Ev is reported as 4.
        if (!_tutorStep3Ev.IsEmpty)
        {
            _analyticsManager.LogTutorStep(4, _tutorStep3Ev.GetAny().TimeSpent);
        }

        if (!_tutorStep4P1Ev.IsEmpty)
        {
            _analyticsManager.LogTutorStep(5, _tutorStep4P1Ev.GetAny().TimeSpent);
        }

        // The second part of step 4 moves the rest up once more, so TutorStep5Ev becomes 7 and
        // TutorStep6Ev becomes 8.
        if (!_tutorStep4P2Ev.IsEmpty)
        {
            _analyticsManager.LogTutorStep(6, _tutorStep4P2Ev.GetAny().TimeSpent);
        }

        if (!_tutorStep5Ev.IsEmpty)
        {
            _analyticsManager.LogTutorStep(7, _tutorStep5Ev.GetAny().TimeSpent);
        }

        if (!_tutorStep6Ev.IsEmpty)
        {
            _analyticsManager.LogTutorStep(8, _tutorStep6Ev.GetAny().TimeSpent);
        }
    }
}
