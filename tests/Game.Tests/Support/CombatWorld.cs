using Engine.Scenes;
using Game.Shell;
using Plix.Core.Context;
using Plix.Core.Systems;
using Plix.Pools;

namespace Game.Tests.Support;

/// <summary>
/// A small ECS context of chosen systems on the shipped content's scene, run once per host frame, with logs of
/// the signals a test watches. The scene context's own ECS context stays idle.
/// </summary>
internal sealed class CombatWorld : IDisposable
{
    private readonly ShellWorld _shell;

    /// <param name="systems">The systems under test and the logs the test reads, <see cref="Log{T}"/> and <see cref="NfLog{T}"/>.</param>
    /// <param name="setUp">Changes the scene context, its configuration say, before the systems read it.</param>
    public CombatWorld(Func<IPlixSystem[]> systems, Action<GameCtx>? setUp = null)
    {
        _shell = new ShellWorld(setUp);
        Plix = new TestCtx(new Feature(systems));
        Plix.Init(_shell.Ctx, _shell.Ctx);
        Plix.RequestFeaturesGroupSwitchOnNextRun(0);
        _shell.Host.Scene.Create("combat_runner").AddComponent(new Runner(Plix));

        // The group switch clears the entity world, so tests make their entities after it.
        _shell.Host.Step();
    }

    public Engine.Hosting.HeadlessHost Host => _shell.Host;

    public GameCtx Ctx => _shell.Ctx;

    public Qor.Services.Platform.QorRuntime Runtime => _shell.Runtime;

    public PlixContextBase Plix { get; }

    public List<(string Message, Engine.Logging.LogType Type)> Logs => _shell.Logs;

    public int Frame => Host.Time.FrameCount;

    public void Dispose() => _shell.Dispose();

    /// <summary>Steps the host until <paramref name="done"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public void StepUntil(Func<bool> done, int maxFrames = 2000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done())
            {
                return;
            }

            Host.Step();
        }

        Assert.Fail("the condition did not hold within " + maxFrames + " frames");
    }

    /// <summary>Records every same-frame signal of its type with the frame it was read in.</summary>
    internal sealed class Log<T> : IPlixInitSystem, IPlixRunSystem
        where T : struct, IPlixEntrySignal
    {
        private readonly IPlixSignalRead<T> _read = null!;
        private Engine.Timing.Time _time = null!;

        public List<(int Frame, T Signal)> Seen { get; } = [];

        public void Init(IPlixSystemsInitData initData) => _time = ((ICtxForSystems)initData).World.Loop.Time;

        public void Run()
        {
            foreach (ref var signal in _read)
            {
                Seen.Add((_time.FrameCount, signal));
            }
        }
    }

    /// <summary>Records every next-frame signal of its type with the frame it became readable in.</summary>
    internal sealed class NfLog<T> : IPlixInitSystem, IPlixRunSystem
        where T : struct, IPlixEntryNfSignal
    {
        private readonly IPlixNfSignalRead<T> _read = null!;
        private Engine.Timing.Time _time = null!;

        public List<(int Frame, T Signal)> Seen { get; } = [];

        public void Init(IPlixSystemsInitData initData) => _time = ((ICtxForSystems)initData).World.Loop.Time;

        public void Run()
        {
            foreach (ref var signal in _read)
            {
                Seen.Add((_time.FrameCount, signal));
            }
        }
    }

    private sealed class TestCtx(PlixFeatureBase feature) : PlixContextBase
    {
        protected override OrderedDictionary<int, IReadOnlyList<PlixFeatureBase>> FeaturesGroups { get; } = new() { [0] = [feature] };
    }

    private sealed class Feature(Func<IPlixSystem[]> systems) : PlixFeatureBase
    {
        public override IPlixSystem[] Systems => systems();
    }

    private sealed class Runner(PlixContextBase plix) : Component
    {
        protected override void OnUpdate() => plix.Run();
    }
}
