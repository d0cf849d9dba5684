using Plix.Core.Injection;
using Plix.Core.Ordering;
using Plix.Core.Services;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Plix.Core.Context;

/// <summary>
/// The root of one ECS world: injector, services, pools, entity world and the groups of systems.
/// <see cref="Init"/> builds, injects and orders everything once; <see cref="Run"/> drives one frame.
/// </summary>
public abstract class PlixContextBase
{
    private PlixServicesContext? _services;
    private PlixSystemsContext? _systems;

    protected PlixContextBase()
    {
        Injector = new PlixInjector();
        Pools = new PlixPoolsContext();
        Ecs = new PlixEcs();
    }

    public PlixInjector Injector { get; }

    public PlixServicesContext Services => _services ?? throw NotInited();

    public PlixPoolsContext Pools { get; }

    public PlixEcs Ecs { get; }

    /// <summary>The id of the active group; none before the first switch or after a switch to no group.</summary>
    public int? ActiveFeaturesGroupId => Systems.ActiveGroupId;

    /// <summary>Feature groups by id, in the order the groups are built.</summary>
    protected abstract OrderedDictionary<int, IReadOnlyList<PlixFeatureBase>> FeaturesGroups { get; }

    /// <summary>Features whose systems join every group, ahead of the group's own.</summary>
    protected virtual IReadOnlyList<PlixFeatureBase>? BackgroundFeatures => null;

    private PlixSystemsContext Systems => _systems ?? throw NotInited();

    public void Init(IPlixServicesInitData servicesInitData, IPlixSystemsInitData systemsInitData)
    {
        _services = new PlixServicesContext(servicesInitData);
        _systems = new PlixSystemsContext(systemsInitData, OnFeaturesGroupSwitch);
        AddInjectorSources();

        var backgroundTypes = new List<Type>();
        var typeToSystem = new Dictionary<Type, IPlixSystem>();
        if (BackgroundFeatures is { } backgroundFeatures)
        {
            foreach (var feature in backgroundFeatures)
            {
                GatherSystems(feature, typeToSystem, backgroundTypes);
            }
        }

        foreach (var (groupId, features) in FeaturesGroups)
        {
            List<Type>? groupTypes = [.. backgroundTypes];
            foreach (var feature in features)
            {
                GatherSystems(feature, typeToSystem, groupTypes);
            }

            try
            {
                PlixOrderer.Order(ref groupTypes, false);
            }
            catch (PlixOrdererSortingException ex)
            {
                throw PlixErrors.General(ex.GetFullMsg());
            }

            var group = _systems.AddGroup(groupId);
            foreach (var type in groupTypes!)
            {
                group.AddSystem(typeToSystem[type]);
            }
        }

        _services.FinalizeInit();
    }

    public void Run()
    {
        Systems.Run();
        Pools.OnNextFrame();
    }

    /// <summary>Switches groups at the start of the next <see cref="Run"/>; a later request replaces this one.</summary>
    public void RequestFeaturesGroupSwitchOnNextRun(int? groupId) => Systems.RequestSwitchOnNextRun(groupId);

    public PlixEcs GetEcs() => Ecs;

    private static InvalidOperationException NotInited() => new("the context is not inited");

    private void GatherSystems(PlixFeatureBase feature, Dictionary<Type, IPlixSystem> typeToSystem, List<Type> types)
    {
        foreach (var system in feature.Systems)
        {
            // Each system type once in the whole context: a second one fails here, naming the type.
            typeToSystem.Add(system.GetType(), system);
            types.Add(system.GetType());
            Injector.InjectInto(system);
        }
    }

    private void OnFeaturesGroupSwitch()
    {
        Pools.Clear();
        Ecs.Clear();
    }

    private void AddInjectorSources()
    {
        const PlixInjector.EMethodType byArgument = PlixInjector.EMethodType.GenericAcceptGenericArgument;
        Injector.AddSource(Services, typeof(PlixServiceBase), "Get", PlixInjector.EMethodType.GenericAcceptFieldType);
        Injector.AddSource(Pools, typeof(IPlixSignalRead<>), "GetSignalRead", byArgument);
        Injector.AddSource(Pools, typeof(IPlixSignalWrite<>), "GetSignalWrite", byArgument);
        Injector.AddSource(Pools, typeof(IPlixNfSignalRead<>), "GetNfSignalRead", byArgument);
        Injector.AddSource(Pools, typeof(IPlixNfSignalWrite<>), "GetNfSignalWrite", byArgument);
        Injector.AddSource(Pools, typeof(IPlixDataGet<>), "GetDataGetter", byArgument);
        Injector.AddSource(Pools, typeof(IPlixDataFull<>), "GetDataFull", byArgument);
        Injector.AddSource(this, typeof(PlixEcs), "GetEcs", PlixInjector.EMethodType.Simple);
        Injector.AddSource(Ecs, typeof(IPlixCompGet<>), "GetCompGetter", byArgument);
        Injector.AddSource(Ecs, typeof(IPlixCompFull<>), "GetCompFull", byArgument);
        Injector.AddSource(Ecs, typeof(PlixFilter), "GetFilter", PlixInjector.EMethodType.GenericAcceptFieldType);
    }
}
