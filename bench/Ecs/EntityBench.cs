/*
 * Measures what creating, destroying and changing entities costs in the ECS, next to plain array
 * loops that do comparable bookkeeping. Setup builds three worlds, fills each with 100,000
 * entities holding A, and runs the ECS benchmarks once so that arrays have grown before timing.
 * The ECS benchmarks destroy or remove whatever they add, so repeated calls start from the same
 * population. The two lifecycle benchmarks share one handle array, while the add-and-remove ones
 * walk entities that stay alive throughout.
 */
using BenchmarkDotNet.Attributes;
using Plix.Entities;
using static Fixtures.EcsRecords;

namespace Bench.Ecs;

/// <summary>
/// Entity lifecycles and component add/remove pairs on 100,000 entities, after a first round has grown
/// every array. Times are per entity (one create-and-destroy, or one add-and-remove pair).
/// <c>CreateDestroyCrowded</c> runs the same lifecycle in a second world that holds, besides the
/// first world's types and filters, eight component types that no entity uses and four filters over them.
/// </summary>
[Config(typeof(BenchConfig))]
public class EntityBench
{
    /// <summary>
    /// Also given as OperationsPerInvoke, by which the measured time is divided: a 1 ms call
    /// reports as 10 ns. A loop that covers a different number of entities would report a wrong
    /// figure.
    /// </summary>
    private const int N = 100_000;

    private PlixEcs _ecs = null!;
    private IPlixCompFull<A> _a = null!;
    private IPlixCompFull<B> _b = null!;
    /// <summary>
    /// E appears in no filter of this world, so its changes have no filter to update.
    /// </summary>
    private IPlixCompFull<E> _unfiltered = null!;
    private IPlixCompFull<Tag> _tag = null!;
    private IPlixCompFull<W1> _watchedOnce = null!;
    private IPlixCompFull<W3> _watchedThrice = null!;
    private PlixEnt[] _watchedEnts = null!;
    private PlixEcs _crowded = null!;
    private IPlixCompFull<A> _crowdedA = null!;
    private IPlixCompFull<B> _crowdedB = null!;
    private PlixEnt[] _ents = null!;
    /// <summary>
    /// Handles matter only within one call: each lifecycle benchmark overwrites all the slots
    /// before it destroys from them, which lets both worlds share the array.
    /// </summary>
    private PlixEnt[] _lifecycle = null!;

    private A[] _plainA = null!;
    private B[] _plainB = null!;
    private int[] _plainGens = null!;
    private int[] _plainFree = null!;
    private bool[] _plainHasTag = null!;
    private Tag[] _plainTag = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ecs = new PlixEcs();
        _a = _ecs.GetCompFull<A>();
        _b = _ecs.GetCompFull<B>();
        _unfiltered = _ecs.GetCompFull<E>();
        _tag = _ecs.GetCompFull<Tag>();
        // Filters that the lifecycle and the tag changes must keep current.
        _ecs.GetFilter<PlixFilter<A, B>>();
        _ecs.GetFilter<PlixFilter<A, Tag>>();
        _ecs.GetFilter<PlixFilter<A>.Exc<Tag>>();
        _ents = new PlixEnt[N];
        for (int i = 0; i < N; i++)
        {
            _ents[i] = _ecs.CreateEnt();
            _a.Add(_ents[i]);
        }
        _lifecycle = new PlixEnt[N];
        CreateDestroy();
        SetupCrowded();
        SetupWatched();

        // Twice N because the lower half stands for the living entities and the lifecycle uses ids
        // 100,000 to 199,999.
        _plainA = new A[N * 2];
        _plainB = new B[N * 2];
        _plainGens = new int[N * 2];
        _plainFree = new int[N];
        _plainHasTag = new bool[N];
        _plainTag = new Tag[N];
        PlainCreateDestroy();
        AddRemoveWithFilters();
        AddRemoveWithoutFilters();
        AddRemoveOneWatchingFilter();
        AddRemoveThreeWatchingFilters();
    }

    // W1 is watched by one filter, W3 by three (two include it, one excludes it); every entity has A,
    // so each pair moves the entity into and out of every watching filter.
    private void SetupWatched()
    {
        var watched = new PlixEcs();
        IPlixCompFull<A> a = watched.GetCompFull<A>();
        _watchedOnce = watched.GetCompFull<W1>();
        _watchedThrice = watched.GetCompFull<W3>();
        watched.GetFilter<PlixFilter<A, W1>>();
        watched.GetFilter<PlixFilter<A, W3>>();
        watched.GetFilter<PlixFilter<W3>>();
        watched.GetFilter<PlixFilter<A>.Exc<W3>>();
        _watchedEnts = new PlixEnt[N];
        for (int i = 0; i < N; i++)
        {
            _watchedEnts[i] = watched.CreateEnt();
            a.Add(_watchedEnts[i]);
        }
    }

    /// <summary>
    /// Mirrors the first world's types, filters and N standing entities with A, so that the extra
    /// types and filters are what sets the two lifecycles apart.
    /// </summary>
    private void SetupCrowded()
    {
        _crowded = new PlixEcs();
        _crowdedA = _crowded.GetCompFull<A>();
        _crowdedB = _crowded.GetCompFull<B>();
        _crowded.GetCompFull<E>();
        _crowded.GetCompFull<Tag>();
        _crowded.GetFilter<PlixFilter<A, B>>();
        _crowded.GetFilter<PlixFilter<A, Tag>>();
        _crowded.GetFilter<PlixFilter<A>.Exc<Tag>>();
        // No entity gets a U component, so these four filters stay empty; between them they name
        // U1 to U8, with U1 in two.
        _crowded.GetFilter<PlixFilter<U1, U2>>();
        _crowded.GetFilter<PlixFilter<U3, U4>.Exc<U5>>();
        _crowded.GetFilter<PlixFilter<U6>>();
        _crowded.GetFilter<PlixFilter<U7, U8, U1>>();
        for (int i = 0; i < N; i++)
        {
            _crowdedA.Add(_crowded.CreateEnt());
        }
        // Grown as the first world's arrays are.
        CreateDestroyCrowded();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = N), BenchmarkCategory("create+destroy, 2 components")]
    public void PlainCreateDestroy()
    {
        // Ids handed out after the 100,000 already alive, from a free stack, as the table does.
        int freeCount = 0;
        for (int i = 0; i < N; i++)
        {
            int id = N + i;
            _plainGens[id]++;
            _plainA[id] = default;
            _plainA[id].X = i;
            _plainB[id] = default;
        }
        for (int i = 0; i < N; i++)
        {
            _plainGens[N + i]++;
            // The count restarts at zero in each call and ends at N, exactly filling the array;
            // the ids are stored but not taken out again.
            _plainFree[freeCount++] = N + i;
        }
    }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("create+destroy, 2 components")]
    public void CreateDestroy()
    {
        for (int i = 0; i < N; i++)
        {
            PlixEnt ent = _ecs.CreateEnt();
            _a.Add(ent).X = i;
            // The entity already matches the filter for A without Tag; this second component also
            // brings it into the one for A and B.
            _b.Add(ent);
            _lifecycle[i] = ent;
        }
        // Destroying starts only after all creations, so the world peaks at 200,000 living
        // entities: N standing ones and N new.
        for (int i = 0; i < N; i++)
        {
            _ecs.DestroyEnt(_lifecycle[i]);
        }
    }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("create+destroy, 2 components")]
    public void CreateDestroyCrowded()
    {
        for (int i = 0; i < N; i++)
        {
            PlixEnt ent = _crowded.CreateEnt();
            _crowdedA.Add(ent).X = i;
            _crowdedB.Add(ent);
            _lifecycle[i] = ent;
        }
        for (int i = 0; i < N; i++)
        {
            _crowded.DestroyEnt(_lifecycle[i]);
        }
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = N), BenchmarkCategory("add+remove")]
    public void PlainAddRemove()
    {
        for (int i = 0; i < N; i++)
        {
            _plainHasTag[i] = true;
            _plainTag[i] = default;
            // Clearing the flag alone is the removal; the record stays in place and is reset by
            // the next add.
            _plainHasTag[i] = false;
        }
    }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("add+remove")]
    public void AddRemoveWithoutFilters()
    {
        PlixEnt[] ents = _ents;
        for (int i = 0; i < ents.Length; i++)
        {
            _unfiltered.Add(ents[i]);
            _unfiltered.Remove(ents[i]);
        }
    }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("add+remove")]
    public void AddRemoveWithFilters()
    {
        PlixEnt[] ents = _ents;
        for (int i = 0; i < ents.Length; i++)
        {
            // Adding Tag moves the entity from the filter that excludes it to the one that needs
            // it, and Remove moves it back; the filter for A and B is unaffected.
            _tag.Add(ents[i]);
            _tag.Remove(ents[i]);
        }
    }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("add+remove")]
    public void AddRemoveOneWatchingFilter()
    {
        PlixEnt[] ents = _watchedEnts;
        for (int i = 0; i < ents.Length; i++)
        {
            _watchedOnce.Add(ents[i]);
            _watchedOnce.Remove(ents[i]);
        }
    }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("add+remove")]
    public void AddRemoveThreeWatchingFilters()
    {
        PlixEnt[] ents = _watchedEnts;
        for (int i = 0; i < ents.Length; i++)
        {
            // Add puts the entity into two filters and takes it out of the excluding one; Remove
            // reverses all three, making six membership changes per pair.
            _watchedThrice.Add(ents[i]);
            _watchedThrice.Remove(ents[i]);
        }
    }
}
