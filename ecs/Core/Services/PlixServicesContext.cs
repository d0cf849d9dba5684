using Plix.Core.Injection;

namespace Plix.Core.Services;

/// <summary>The services of one context: created on first request, initialised once, kept for the context's life.</summary>
public sealed class PlixServicesContext(IPlixServicesInitData initData) : IPlixServicesContext
{
    private readonly IPlixServicesInitData _initData = initData;

    // Walked in registration order by FinalizeInit, so the order is kept explicitly.
    private readonly OrderedDictionary<Type, PlixServiceBase> _typeToService = [];

    public T Get<T>()
        where T : PlixServiceBase, new()
    {
        var service = GetOrRegister<T>();
        if (service.State != PlixServiceBase.EState.Inited)
        {
            service.Init(_initData, this);
        }

        return service;
    }

    public PlixServiceLazy<T> GetLazy<T>()
        where T : PlixServiceBase, new()
    {
        GetOrRegister<T>();
        return new PlixServiceLazy<T>(this);
    }

    /// <summary>Initialises every registered service not yet initialised, including those registered during the walk.</summary>
    public void FinalizeInit()
    {
        for (var i = 0; i < _typeToService.Count; i++)
        {
            var service = _typeToService.GetAt(i).Value;
            if (service.State != PlixServiceBase.EState.Inited)
            {
                service.Init(_initData, this);
            }
        }
    }

    private T GetOrRegister<T>()
        where T : PlixServiceBase, new()
    {
        if (_typeToService.TryGetValue(typeof(T), out var service))
        {
            return (T)service;
        }

        var created = PlixConstruct.New<T>();
        _typeToService.Add(typeof(T), created);
        return created;
    }
}
