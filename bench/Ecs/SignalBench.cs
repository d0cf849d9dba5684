/*
 * Times writing a batch of signals and then summing them, through the pools and through plain
 * arrays. A same-frame signal is read before OnNextFrame, a next-frame one only after it, so the
 * place of that call is what sets the two pool benchmarks apart. The plain versions copy this with
 * a count that is reset and with two arrays that swap roles. Each ends by publishing its total in
 * Sum.
 */
using BenchmarkDotNet.Attributes;
using Plix.Pools;
using static Fixtures.EcsRecords;

namespace Bench.Ecs;

/// <summary>
/// 10,000 signals written and read per frame, same-frame and next-frame, with the pools' frame-end
/// step, against a plain array of records. Times are per signal.
/// </summary>
[Config(typeof(BenchConfig))]
public class SignalBench
{
    private const int N = 10_000;

    private PlixPoolsContext _pools = null!;
    private IPlixSignalWrite<HitEv> _hitWrite = null!;
    private IPlixSignalRead<HitEv> _hitRead = null!;
    private IPlixNfSignalWrite<SpawnCmd> _spawnWrite = null!;
    private IPlixNfSignalRead<SpawnCmd> _spawnRead = null!;
    private HitEv[] _plain = null!;
    private HitEv[] _plainNext = null!;
    private int _plainCount;
    private int _plainNextCount;

    /// <summary>
    /// Storing the total in a property keeps the JIT from discarding the reading loops as unused
    /// work. Each benchmark leaves 0 + 1 + ... + 9,999 = 49,995,000 here, which fits an int.
    /// </summary>
    public int Sum { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _pools = new PlixPoolsContext();
        _hitWrite = _pools.GetSignalWrite<HitEv>();
        _hitRead = _pools.GetSignalRead<HitEv>();
        _spawnWrite = _pools.GetNfSignalWrite<SpawnCmd>();
        _spawnRead = _pools.GetNfSignalRead<SpawnCmd>();
        _plain = new HitEv[N];
        _plainNext = new HitEv[N];
        SameFrame();
        NextFrame();
        // The second round writes while the first round's signals are still held, the state in
        // which later calls start.
        NextFrame();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = N), BenchmarkCategory("same-frame")]
    public void PlainSameFrame()
    {
        for (int i = 0; i < N; i++)
        {
            _plain[_plainCount] = default;
            _plain[_plainCount++].Value = i;
        }
        int sum = 0;
        for (int i = 0; i < _plainCount; i++)
        {
            sum += _plain[i].Value;
        }
        // Without the reset the next call would begin at index 10,000, past the end of the array.
        _plainCount = 0;
        Sum = sum;
    }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("same-frame")]
    public void SameFrame()
    {
        for (int i = 0; i < N; i++)
        {
            _hitWrite.Add().Value = i;
        }
        int sum = 0;
        foreach (ref HitEv hit in _hitRead)
        {
            sum += hit.Value;
        }
        // Stepping after the read drops this batch, so the next call does not sum it again.
        _pools.OnNextFrame();
        Sum = sum;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = N), BenchmarkCategory("next-frame")]
    public void PlainNextFrame()
    {
        for (int i = 0; i < N; i++)
        {
            _plainNext[_plainNextCount] = default;
            _plainNext[_plainNextCount++].Value = i;
        }
        (_plain, _plainNext) = (_plainNext, _plain);
        // The count follows its array across the swap; the next batch then starts again from zero.
        _plainCount = _plainNextCount;
        _plainNextCount = 0;
        int sum = 0;
        for (int i = 0; i < _plainCount; i++)
        {
            sum += _plain[i].Value;
        }
        Sum = sum;
    }

    [Benchmark(OperationsPerInvoke = N), BenchmarkCategory("next-frame")]
    public void NextFrame()
    {
        // Written in this frame, readable after the step, dropped at the following step.
        for (int i = 0; i < N; i++)
        {
            _spawnWrite.AddNf().Value = i;
        }
        _pools.OnNextFrame();
        int sum = 0;
        foreach (ref SpawnCmd spawn in _spawnRead)
        {
            sum += spawn.Value;
        }
        Sum = sum;
    }
}
