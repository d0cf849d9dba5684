using System.Runtime.CompilerServices;

namespace Plix.Entities;

/// <summary>
/// The filter cores registered under one component type. Its pool calls it directly, and only while
/// something watches the type, so a change of an unwatched type costs one test.
/// </summary>
internal sealed class PlixCompTypeFilters
{
    // Plain arrays, walked on every component change; cores are registered at start-up only, so each
    // registration may copy.
    private PlixFilterCore[] _incCores = [];
    private PlixFilterCore[] _excCores = [];
    // Kept here so that the pool passes no type: reading its generic static costs a helper call per change.
    private readonly Type _type;
    // A standalone pool reports to these instead of to cores.
    private readonly Action<Type, PlixEnt>? _cbAdded;
    private readonly Action<Type, PlixEnt>? _cbRemoved;

    public PlixCompTypeFilters(Type type) => _type = type;

    public PlixCompTypeFilters(Type type, Action<Type, PlixEnt> cbAdded, Action<Type, PlixEnt> cbRemoved)
    {
        _type = type;
        _cbAdded = cbAdded;
        _cbRemoved = cbRemoved;
        IsWatched = true;
    }

    public bool IsWatched { get; private set; }

    /// <summary>The cores whose first included type (by pool order) is this one: each core stands under exactly one type here.</summary>
    public PlixFilterCore[] FirstIncCores { get; private set; } = [];

    // A core that names the type twice is filed once: a core takes in an entity without asking whether
    // it holds it already, so a second report of the same change would add it twice.
    public void AddIncCore(PlixFilterCore core)
    {
        if (Array.IndexOf(_incCores, core) < 0)
        {
            _incCores = [.. _incCores, core];
        }
        IsWatched = true;
    }

    public void AddExcCore(PlixFilterCore core)
    {
        if (Array.IndexOf(_excCores, core) < 0)
        {
            _excCores = [.. _excCores, core];
        }
        IsWatched = true;
    }

    public void AddFirstIncCore(PlixFilterCore core) => FirstIncCores = [.. FirstIncCores, core];

    // Not inlined into the pool's Add and Remove: inlined, its loops make every caller spill its registers.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void OnCompAdded(PlixEnt ent)
    {
        foreach (PlixFilterCore core in _incCores)
        {
            core.OnIncCompAddedOrExcRemoved(ent);
        }
        foreach (PlixFilterCore core in _excCores)
        {
            core.OnExcCompAdded(ent);
        }
        _cbAdded?.Invoke(_type, ent);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public void OnCompRemoved(PlixEnt ent, int word, ulong bit)
    {
        foreach (PlixFilterCore core in _incCores)
        {
            core.OnIncCompRemoved(ent, word, bit);
        }
        foreach (PlixFilterCore core in _excCores)
        {
            core.OnIncCompAddedOrExcRemoved(ent);
        }
        _cbRemoved?.Invoke(_type, ent);
    }
}
