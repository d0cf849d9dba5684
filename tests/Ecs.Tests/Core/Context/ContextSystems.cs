#pragma warning disable CS0169, CS0414, CS0649 // fields are filled by the injector
using Plix.Core.Ordering;
using Plix.Core.Services;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;
using static Ecs.Tests.Core.Context.CtxRecords;

namespace Ecs.Tests.Core.Context;

/// <summary>Fixture systems whose fields the context fills.</summary>
public static class ContextSystems
{
    /// <summary>Adds one ping per frame.</summary>
    public sealed class PingWriter : IPlixRunSystem
    {
        private readonly IPlixSignalWrite<PingEv> _ping = null!;

        public void Run() => _ping.Add().Value = 7;
    }

    /// <summary>Counts the pings it sees each frame.</summary>
    public sealed class PingReader : IPlixRunSystem
    {
        private readonly IPlixSignalRead<PingEv> _ping = null!;

        public List<int> Seen { get; } = [];

        public void Run() => Seen.Add(_ping.Count);
    }

    /// <summary>Reads and writes the same signal: cannot be ordered with others.</summary>
    public sealed class PingEcho : IPlixSystem
    {
        private readonly IPlixSignalRead<PingEv> _read = null!;
        private readonly IPlixSignalWrite<PingEv> _write = null!;
    }

    /// <summary>Must run after a system that no feature of its group supplies.</summary>
    [PlixAfter(typeof(Provider))]
    public sealed class NeedsProvider : IPlixSystem;

    public sealed class Provider : IPlixRunSystem
    {
        public int Runs { get; private set; }

        public void Run() => Runs++;
    }

    /// <summary>Declares one field of every injected kind.</summary>
    public sealed class EveryKind : IPlixSystem
    {
        public readonly int Untouched = 5;
        public Counter? Service;
        public IPlixSignalRead<PingEv>? SignalRead;
        public IPlixSignalWrite<PingEv>? SignalWrite;
        public IPlixNfSignalRead<LaterCmd>? NfRead;
        public IPlixNfSignalWrite<LaterCmd>? NfWrite;
        public IPlixDataGet<NoteData>? DataGet;
        public IPlixDataFull<NoteData>? DataFull;
        public PlixEcs? Ecs;
        public IPlixCompGet<PosComp>? CompGet;
        public IPlixCompFull<PosComp>? CompFull;
        public PlixFilter<PosComp>.Exc<FrozenTagComp>? Filter;
    }

    /// <summary>Shares a field type with <see cref="EveryKind"/>.</summary>
    public sealed class SameWriter : IPlixSystem
    {
        public IPlixSignalWrite<PingEv>? SignalWrite;
        public Counter? Service;
    }

    /// <summary>A service that counts its uses; its value must survive group switches.</summary>
    public sealed class Counter : PlixServiceBase
    {
        public int Value { get; set; }

        protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services) =>
            ((SceneData)initData).Log.Add("Counter.InitImpl");
    }

    /// <summary>Taken only lazily, by <see cref="Counter"/>'s users' neighbour; initialised at the end of Init.</summary>
    public sealed class LazyOnly : PlixServiceBase
    {
        protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services) =>
            ((SceneData)initData).Log.Add("LazyOnly.InitImpl");
    }

    /// <summary>Takes a lazy handle in its init and never reads it.</summary>
    public sealed class TakesLazy : PlixServiceBase
    {
        protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
        {
            ((SceneData)initData).Log.Add("TakesLazy.InitImpl");
            services.GetLazy<LazyOnly>();
        }
    }

    public sealed class UsesTakesLazy : IPlixSystem
    {
        private readonly TakesLazy _takesLazy = null!;
    }

    public sealed class MutualA : PlixServiceBase
    {
        protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services) =>
            _ = services.GetLazy<MutualB>().Get;
    }

    public sealed class MutualB : PlixServiceBase
    {
        protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services) =>
            _ = services.GetLazy<MutualA>().Get;
    }

    public sealed class UsesMutual : IPlixSystem
    {
        private readonly MutualA _mutual = null!;
    }
}
