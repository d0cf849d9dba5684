using Plix;

namespace Ecs.Tests.Fixtures;

/// <summary>Record types shared by the framework tests; nested so their short names stay plain.</summary>
public static class TestRecords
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

    public struct HpComp : IPlixEntryComp
    {
        public float Curr;
    }

    public struct HitEv : IPlixEntrySignal
    {
        public int Value;
    }

    public struct OtherEv : IPlixEntrySignal
    {
        public int Value;
    }

    public struct ShowCmd : IPlixEntryNfSignal
    {
        public int Value;
    }

    public struct Note : IPlixEntryData
    {
        public int Value;
    }

    public struct OtherNote : IPlixEntryData
    {
        public int Value;
    }

    /// <summary>Carries two kind markers, so its pool kind depends on the first request.</summary>
    public struct TwoKinds : IPlixEntrySignal, IPlixEntryNfSignal
    {
        public int Value;
    }

    /// <summary>A new component type for every T, so a test can make as many types as it needs.</summary>
    public struct Nest<T> : IPlixEntryComp
        where T : struct
    {
        public int X;
    }
}
