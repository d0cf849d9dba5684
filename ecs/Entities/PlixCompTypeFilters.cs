using System.Runtime.CompilerServices;

namespace Plix.Entities;

/// <summary>
/// The filter cores registered under one component type. Its pool calls it directly, and only while
/// something watches the type, so a change of an unwatched type costs one test.
/// </summary>
internal sealed partial class PlixCompTypeFilters
{
    // Plain arrays, walked on every component change; cores are registered at start-up only, so each
    // registration may copy. Beside each core, its test on its first mask word: most cores under a common
    // type (an activity tag) cannot hold the changed entity, and that test turns them away without a call.
    private PlixFilterCore[] _incCores = [];
    private PlixFilterCore[] _excCores = [];
    private FirstTest[] _incTests = [];
    private FirstTest[] _excTests = [];
    private readonly PlixEntities? _table;
    // Kept here so that the pool passes no type: reading its generic static costs a helper call per change.
    private readonly Type _type;
    // A standalone pool reports to these instead of to cores.
    private readonly Action<Type, PlixEnt>? _cbAdded;
    private readonly Action<Type, PlixEnt>? _cbRemoved;

    public PlixCompTypeFilters(Type type, PlixEntities table)
    {
        _type = type;
        _table = table;
    }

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
            _incTests = [.. _incTests, new FirstTest(core.FirstWord, core.FirstInc)];
        }
        IsWatched = true;
    }

    public void AddExcCore(PlixFilterCore core)
    {
        if (Array.IndexOf(_excCores, core) < 0)
        {
            _excCores = [.. _excCores, core];
            _excTests = [.. _excTests, new FirstTest(core.FirstWord, core.FirstInc)];
        }
        IsWatched = true;
    }

    public void AddFirstIncCore(PlixFilterCore core) => FirstIncCores = [.. FirstIncCores, core];

    // Not inlined into the pool's Add and Remove: inlined, its loops make every caller spill its registers.
    // The bit of the changed type is set in the mask on an add and already clear on a removal.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void OnCompAdded(PlixEnt ent)
    {
        if (_table is { } table)
        {
            ulong[] masks = table.CompMasks;
            int start = ent.Id * table.MaskStride;
            PlixFilterCore[] cores = _incCores;
            FirstTest[] tests = _incTests;
            for (int i = 0; i < cores.Length; i++)
            {
                if (tests[i].Passes(masks, start))
                {
                    cores[i].OnIncCompAddedOrExcRemoved(ent);
                }
            }
            cores = _excCores;
            tests = _excTests;
            for (int i = 0; i < cores.Length; i++)
            {
                if (tests[i].Passes(masks, start))
                {
                    cores[i].OnExcCompAdded(ent);
                }
            }
        }
        _cbAdded?.Invoke(_type, ent);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public void OnCompRemoved(PlixEnt ent, int word, ulong bit)
    {
        if (_table is { } table)
        {
            ulong[] masks = table.CompMasks;
            int start = ent.Id * table.MaskStride;
            PlixFilterCore[] cores = _incCores;
            FirstTest[] tests = _incTests;
            for (int i = 0; i < cores.Length; i++)
            {
                if (tests[i].PassesWith(masks, start, word, bit))
                {
                    cores[i].OnIncCompRemoved(ent, word, bit);
                }
            }
            cores = _excCores;
            tests = _excTests;
            for (int i = 0; i < cores.Length; i++)
            {
                if (tests[i].Passes(masks, start))
                {
                    cores[i].OnIncCompAddedOrExcRemoved(ent);
                }
            }
        }
        _cbRemoved?.Invoke(_type, ent);
    }
}
