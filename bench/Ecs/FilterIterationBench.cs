/*
 * Compares walking entities through an ECS filter with loops over plain arrays that hold the same
 * values. Setup fills both sides once, giving entity i and slot i the same numbers, and the
 * benchmarks then only change A.X, so no filter changes while it is walked. Each category pairs a
 * plain baseline with filter versions of the same arithmetic, for one, two or four components and
 * for an exclusion. A.X is not reset between passes and keeps growing.
 */
using BenchmarkDotNet.Attributes;
using Plix.Entities;
using static Fixtures.EcsRecords;

namespace Bench.Ecs;

/// <summary>
/// One pass over 100,000 entities, reading and writing a field per included component, against the
/// same loop over plain struct arrays. Times are per entity. The filter passes read through
/// <see cref="PlixCompReader{T}"/>s made before the loop; <c>Filter4ByGetter</c> reads through the
/// getter views a system holds.
/// </summary>
[Config(typeof(BenchConfig))]
public class FilterIterationBench
{
    private const int N = 100_000;

    private PlixEcs _ecs = null!;
    private IPlixCompFull<A> _a = null!;
    private IPlixCompFull<B> _b = null!;
    private IPlixCompFull<C> _c = null!;
    private IPlixCompFull<D> _d = null!;
    private PlixFilter<A> _filter1 = null!;
    private PlixFilter<A, B> _filter2 = null!;
    private PlixFilter<A, B, C, D> _filter4 = null!;
    private PlixFilter<A>.Exc<E> _filterExc = null!;

    private A[] _plainA = null!;
    private B[] _plainB = null!;
    private C[] _plainC = null!;
    private D[] _plainD = null!;
    private bool[] _plainHasE = null!;
    /// <summary>
    /// Holds 0, 1, 2 and so on, so loops that go through it visit the same slots in the same order
    /// as the direct ones and differ only in the extra lookup.
    /// </summary>
    private int[] _plainIds = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ecs = new PlixEcs();
        _a = _ecs.GetCompFull<A>();
        _b = _ecs.GetCompFull<B>();
        _c = _ecs.GetCompFull<C>();
        _d = _ecs.GetCompFull<D>();
        IPlixCompFull<E> e = _ecs.GetCompFull<E>();
        _filter1 = _ecs.GetFilter<PlixFilter<A>>();
        _filter2 = _ecs.GetFilter<PlixFilter<A, B>>();
        _filter4 = _ecs.GetFilter<PlixFilter<A, B, C, D>>();
        _filterExc = _ecs.GetFilter<PlixFilter<A>.Exc<E>>();
        _plainA = new A[N];
        _plainB = new B[N];
        _plainC = new C[N];
        _plainD = new D[N];
        _plainHasE = new bool[N];
        _plainIds = new int[N];
        for (int i = 0; i < N; i++)
        {
            PlixEnt ent = _ecs.CreateEnt();
            // Add returns a reference into the component's storage, so the assignment sets the
            // stored record.
            _a.Add(ent).X = i;
            _b.Add(ent).X = 1;
            _c.Add(ent).X = 2;
            // With B, C and D at 1, 2 and 3, a four-component pass raises A.X by 6, and a
            // two-component pass by 1.
            _d.Add(ent).X = 3;
            // Every tenth entity is excluded from the Exc filter.
            if (i % 10 == 0)
            {
                // E goes to i = 0, 10 and so on up to 99,990: 10,000 entities, leaving 90,000 for
                // the excluding filter. The other filters do not name E and still see all 100,000.
                e.Add(ent);
                _plainHasE[i] = true;
            }
            _plainIds[i] = i;
            _plainA[i].X = i;
            _plainB[i].X = 1;
            _plainC[i].X = 2;
            _plainD[i].X = 3;
        }
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = N), BenchmarkCategory("1 included")]
    public void Plain1()
    {
        A[] a = _plainA;
        // Bounding the loop by the length of a local array lets the JIT drop the range check on
        // a[i].
        for (int i = 0; i < a.Length; i++)
        {
            a[i].X++;
        }
    }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("1 included")]
    public void Filter1()
    {
        // Made inside the benchmark, so the cost of creating the reader counts, spread over
        // 100,000 entities.
        var a = new PlixCompReader<A>(_a);
        foreach (PlixEnt ent in _filter1)
        {
            a.Get(ent).X++;
        }
    }

    // Not a goal: the plain loop reached through a list of ids, which the compiler cannot vectorise.
    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("1 included")]
    public void PlainByIds1()
    {
        A[] a = _plainA;
        int[] ids = _plainIds;
        for (int i = 0; i < ids.Length; i++)
        {
            a[ids[i]].X++;
        }
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = N), BenchmarkCategory("2 included")]
    public void Plain2()
    {
        A[] a = _plainA;
        B[] b = _plainB;
        for (int i = 0; i < a.Length; i++)
        {
            a[i].X += b[i].X;
        }
    }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("2 included")]
    public void Filter2()
    {
        var a = new PlixCompReader<A>(_a);
        var b = new PlixCompReader<B>(_b);
        foreach (PlixEnt ent in _filter2)
        {
            a.Get(ent).X += b.Get(ent).X;
        }
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = N), BenchmarkCategory("4 included")]
    public void Plain4()
    {
        A[] a = _plainA;
        B[] b = _plainB;
        C[] c = _plainC;
        D[] d = _plainD;
        for (int i = 0; i < a.Length; i++)
        {
            a[i].X += b[i].X + c[i].X + d[i].X;
        }
    }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("4 included")]
    public void PlainByIds4()
    {
        A[] a = _plainA;
        B[] b = _plainB;
        C[] c = _plainC;
        D[] d = _plainD;
        int[] ids = _plainIds;
        for (int i = 0; i < ids.Length; i++)
        {
            // Read once and used for four arrays, so there is one indirection per entity and not
            // four.
            int id = ids[i];
            a[id].X += b[id].X + c[id].X + d[id].X;
        }
    }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("4 included")]
    public void Filter4()
    {
        var a = new PlixCompReader<A>(_a);
        var b = new PlixCompReader<B>(_b);
        var c = new PlixCompReader<C>(_c);
        var d = new PlixCompReader<D>(_d);
        foreach (PlixEnt ent in _filter4)
        {
            a.Get(ent).X += b.Get(ent).X + c.Get(ent).X + d.Get(ent).X;
        }
    }

    // Not a goal: the same pass through the interface views, as systems that make no reader do.
    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("4 included")]
    public void Filter4ByGetter()
    {
        foreach (PlixEnt ent in _filter4)
        {
            // Get is called through an interface four times per entity, where Filter4 goes through
            // readers.
            _a.Get(ent).X += _b.Get(ent).X + _c.Get(ent).X + _d.Get(ent).X;
        }
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = N), BenchmarkCategory("1 included, 1 excluded")]
    public void PlainExc()
    {
        A[] a = _plainA;
        bool[] hasE = _plainHasE;
        for (int i = 0; i < a.Length; i++)
        {
            // The plain side tests all 100,000 flags and changes 90,000 records.
            if (!hasE[i])
            {
                a[i].X++;
            }
        }
    }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("1 included, 1 excluded")]
    public void FilterExc()
    {
        var a = new PlixCompReader<A>(_a);
        // Entities with E are already left out of the filter, so the body needs no test. It runs
        // 90,000 times, yet the time is still divided by 100,000.
        foreach (PlixEnt ent in _filterExc)
        {
            a.Get(ent).X++;
        }
    }
}
