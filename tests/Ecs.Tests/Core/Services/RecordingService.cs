using Plix.Core.Services;

namespace Ecs.Tests.Core.Services;

/// <summary>Base of the fixture services: records its initialisation and what it was handed.</summary>
public abstract class RecordingService : PlixServiceBase
{
    internal IPlixServicesInitData? SeenInitData { get; private set; }

    internal IPlixServicesContext? SeenServices { get; private set; }

    protected sealed override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
        SeenInitData = initData;
        SeenServices = services;
        ((InitRecord)initData).Inits.Add(GetType().Name);
        OnInit(services);
    }

    protected virtual void OnInit(IPlixServicesContext services)
    {
    }
}
