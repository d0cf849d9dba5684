using Engine.Scenes;
using Game.Battle.Grid;
using Game.Builders;
using Game.Configs;
using Game.Configs.Looks;
using Game.Shared.Values;
using Game.Tests.Support;
using Plix.Core.Context;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Tests.Combat;

/// <summary>
/// The systems under test in a context of their own over the real content and scene, with one probe per recorded
/// signal type; a step runs one host frame (advancing game time), then the context once.
/// </summary>
internal sealed class FightSystemsWorld : IDisposable
{
    private readonly Ctx _ctx;
    private readonly Dictionary<Type, IProbe> _probes = [];

    public FightSystemsWorld(IPlixSystem[] systems, params IProbe[] probes)
    {
        Shell = new ShellWorld();
        foreach (var probe in probes)
        {
            _probes[probe.SignalType] = probe;
        }

        _ctx = new Ctx([.. systems, .. probes.Cast<IPlixSystem>()]);
        _ctx.Init(Shell.Ctx, Shell.Ctx);
        _ctx.RequestFeaturesGroupSwitchOnNextRun(0);
        _ctx.Run();
    }

    public ShellWorld Shell { get; }

    public PlixEcs Ecs => _ctx.Ecs;

    public PlixPoolsContext Pools => _ctx.Pools;

    public T Service<T>()
        where T : Plix.Core.Services.PlixServiceBase, new() => _ctx.Services.Get<T>();

    public IPlixCompFull<T> Comps<T>()
        where T : struct, IPlixEntryComp => Ecs.GetCompFull<T>();

    public ref T Send<T>()
        where T : struct, IPlixEntrySignal => ref Pools.GetSignalWrite<T>().Add();

    /// <summary>The records of <typeparamref name="T"/> seen in the last step.</summary>
    public IReadOnlyList<T> Seen<T>()
        where T : struct, IPlixEntrySignal => ((Probe<T>)_probes[typeof(T)]).Seen;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            foreach (var probe in _probes.Values)
            {
                probe.Clear();
            }

            Shell.Host.Step();
            _ctx.Run();
        }
    }

    /// <summary>A location grid of the given real rectangle, so the aura register has cells.</summary>
    public GridService Grid(Int2 offset, Int2 size)
    {
        var configs = Shell.Ctx.Configs;
        var sprites = new LookSprites();
        var templates = new Dictionary<ConfigAreas.EVisual, Template>();
        foreach (var (visual, desc) in configs.Areas.VisualToDesc)
        {
            templates[visual] = CellTemplateBuilder.Build(visual, desc, sprites, configs.Ui.Texts["BlockerFree"]);
        }

        var grid = Service<GridService>();
        grid.Looks = new GridLooks(templates, sprites);
        var loc = new ConfigLoc { RealGridOffset = offset, RealGridSize = size };
        grid.GenerateGrid(new ConfigArea { Visual = configs.Areas.All[0].Visual, All = [loc] }, loc);
        return grid;
    }

    public void Dispose() => Shell.Dispose();

    internal interface IProbe
    {
        Type SignalType { get; }

        void Clear();
    }

    /// <summary>Records every <typeparamref name="T"/> of a frame; as a reader it runs after all its writers.</summary>
    internal sealed class Probe<T> : IPlixRunSystem, IProbe
        where T : struct, IPlixEntrySignal
    {
        private readonly IPlixSignalRead<T> _signal = null!;

        public List<T> Seen { get; } = [];

        public Type SignalType => typeof(T);

        public void Clear() => Seen.Clear();

        public void Run()
        {
            foreach (ref var record in _signal)
            {
                Seen.Add(record);
            }
        }
    }

    private sealed class Ctx(IPlixSystem[] systems) : PlixContextBase
    {
        protected override OrderedDictionary<int, IReadOnlyList<PlixFeatureBase>> FeaturesGroups { get; } =
            new() { [0] = [new Feature(systems)] };
    }

    private sealed class Feature(IPlixSystem[] systems) : PlixFeatureBase
    {
        public override IPlixSystem[] Systems => systems;
    }
}
