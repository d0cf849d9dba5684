namespace Qor.Services.Configs;

/// <summary>A remote source of the game configuration.</summary>
public abstract class QorConfigsProvider<T>
    where T : QorConfigBase
{
    /// <summary>Fetches the remote document now and applies it.</summary>
    public abstract Task<QorConfigProviderResult<T>> AsyncForceFetch();

    /// <summary>Fetches for the next run; the fetched values are not applied now.</summary>
    public abstract Task AsyncBackgroundFetch();

    /// <summary>Applies what an earlier background fetch brought.</summary>
    public abstract Task<QorConfigProviderResult<T>> AsyncLoadBackgroundFetchResult();
}
