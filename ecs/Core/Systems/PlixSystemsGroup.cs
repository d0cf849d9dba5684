namespace Plix.Core.Systems;

/// <summary>
/// The systems of one feature group in run order, sorted once into one list per step so a frame
/// walks a flat list without type tests.
/// </summary>
public sealed class PlixSystemsGroup
{
    private readonly List<IPlixSystem> _allSystems = [];
    private readonly List<IPlixInitSystem> _initSystems = [];
    private readonly List<IPlixRunSystem> _runSystems = [];
    private readonly List<IPlixPauseSystem> _pauseSystems = [];
    private readonly List<IPlixResumeSystem> _resumeSystems = [];

    // Each run system's Run bound once: a call through one shared interface call site that meets every system type
    // pays the runtime's type lookup on each call, a bound delegate goes straight to the method.
    private Action[] _runs = [];
    private bool _isInited;
    private bool _isActive;

    internal IReadOnlyList<IPlixSystem> AllSystem => _allSystems;

    public PlixSystemsGroup AddSystem(IPlixSystem system)
    {
        if (_isInited)
        {
            throw PlixErrors.General("Impossible to add system if systems of the group is already inited.");
        }

        _allSystems.Add(system);
        if (system is IPlixInitSystem initSystem)
        {
            _initSystems.Add(initSystem);
        }

        if (system is IPlixRunSystem runSystem)
        {
            _runSystems.Add(runSystem);
        }

        if (system is IPlixPauseSystem pauseSystem)
        {
            _pauseSystems.Add(pauseSystem);
        }

        if (system is IPlixResumeSystem resumeSystem)
        {
            _resumeSystems.Add(resumeSystem);
        }

        return this;
    }

    internal void TryInitSystems(IPlixSystemsInitData initData)
    {
        if (_isInited)
        {
            return;
        }

        // Set first: a group whose init step fails part-way still counts as inited.
        _isInited = true;
        _runs = new Action[_runSystems.Count];
        for (var i = 0; i < _runs.Length; i++)
        {
            _runs[i] = _runSystems[i].Run;
        }

        foreach (var system in _initSystems)
        {
            system.Init(initData);
        }
    }

    internal void ResumeSystems(IPlixSystemsInitData initData)
    {
        ThrowIfNotInited();
        if (_isActive)
        {
            throw PlixErrors.General("Group is already active!");
        }

        _isActive = true;
        foreach (var system in _resumeSystems)
        {
            system.Resume(initData);
        }
    }

    internal void PauseSystems()
    {
        ThrowIfNotInited();
        if (!_isActive)
        {
            throw PlixErrors.General("Group is already inactive!");
        }

        _isActive = false;
        foreach (var system in _pauseSystems)
        {
            system.Pause();
        }
    }

    internal void RunSystems()
    {
        ThrowIfNotInited();
        if (!_isActive)
        {
            throw PlixErrors.General("Group is inactive!");
        }

        var runs = _runs;
        for (var i = 0; i < runs.Length; i++)
        {
            runs[i]();
        }
    }

    private void ThrowIfNotInited()
    {
        if (!_isInited)
        {
            throw PlixErrors.General("Group is not inited!");
        }
    }
}
