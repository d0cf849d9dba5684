namespace Plix.Core.Services;

/// <summary>
/// What a service's initialisation sees of the services context: lazy handles only, so services
/// reach each other when they need to rather than in initialisation order.
/// </summary>
public interface IPlixServicesContext
{
    PlixServiceLazy<T> GetLazy<T>()
        where T : PlixServiceBase, new();
}
