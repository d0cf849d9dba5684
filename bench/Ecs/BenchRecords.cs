/*
 * Gives the ECS separate types to tell apart, all with a single four-byte int as their whole
 * content. A component and the two signal kinds differ only in the marker interface they
 * implement, and nothing here has behaviour or shared state.
 */
using Plix;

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

    /// <summary>
    /// Not an empty marker despite its name: it stores an int like the others.
    /// </summary>
    public struct Tag : IPlixEntryComp
    {
        public int X;
    }

    public struct W1 : IPlixEntryComp
    {
        public int X;
    }

    public struct W3 : IPlixEntryComp
    {
        public int X;
    }

    public struct U1 : IPlixEntryComp
    {
        public int X;
    }

    public struct U2 : IPlixEntryComp
    {
        public int X;
    }

    public struct U3 : IPlixEntryComp
    {
        public int X;
    }

    public struct U4 : IPlixEntryComp
    {
        public int X;
    }

    public struct U5 : IPlixEntryComp
    {
        public int X;
    }

    public struct U6 : IPlixEntryComp
    {
        public int X;
    }

    public struct U7 : IPlixEntryComp
    {
        public int X;
    }

    public struct U8 : IPlixEntryComp
    {
        public int X;
    }

    public struct HitEv : IPlixEntrySignal
    {
        public int Value;
    }

    /// <summary>
    /// Carries IPlixEntryNfSignal where HitEv carries IPlixEntrySignal, which keeps the two signal
    /// kinds apart by type.
    /// </summary>
    public struct SpawnCmd : IPlixEntryNfSignal
    {
        public int Value;
    }
}
