using Plix.Pools;

namespace Ecs.Tests.Core.Ordering;

/// <summary>Record types the fixture systems read and write.</summary>
internal static class Sig
{
    public struct S : IPlixEntrySignal;

    public struct T : IPlixEntrySignal;

    public struct U : IPlixEntrySignal;

    public struct Nf : IPlixEntryNfSignal;
}
