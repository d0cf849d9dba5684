using Plix.Entities;
using Plix.Pools;
namespace Bench.Ecs;

/// <summary>Record types of the ECS benchmarks, each with one field that the loops read and write.</summary>
public static class BenchRecords
{
    public struct A : IPlixEntryComp
    {
        public int X;
    }

    public struct B : IPlixEntryComp
    {
        public int X;
    }

    public struct C : IPlixEntryComp
    {
        public int X;
    }

    public struct D : IPlixEntryComp
    {
        public int X;
    }

    public struct E : IPlixEntryComp
    {
        public int X;
    }

    public struct Tag : IPlixEntryComp
    {
        public int X;
    }

    public struct HitEv : IPlixEntrySignal
    {
        public int Value;
    }

    public struct SpawnCmd : IPlixEntryNfSignal
    {
        public int Value;
    }
}
