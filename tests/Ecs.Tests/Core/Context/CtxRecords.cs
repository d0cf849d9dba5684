/*
 * Declares the small records the context tests pass around: signals, a next-frame-style signal,
 * data and components, all plain structs whose public fields the tests and systems write in place.
 */
using Plix.Entities;
using Plix.Pools;

namespace Ecs.Tests.Core.Context;

/// <summary>Record types of the context fixtures.</summary>
public static class CtxRecords
{
    public struct PingEv : IPlixEntrySignal
    {
        public int Value;
    }

    public struct LaterCmd : IPlixEntryNfSignal
    {
        public int Value;
    }

    public struct NoteData : IPlixEntryData
    {
        public int Value;
    }

    public struct PosComp : IPlixEntryComp
    {
        public int X;
    }

    public struct FrozenTagComp : IPlixEntryComp;

    public struct SpawnedEv : IPlixEntrySignal
    {
        public PlixEnt Ent;
    }
}
