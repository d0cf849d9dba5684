/*
 * Answers each request of the provider contract with nothing: each method logs that there is no
 * provider, waits one frame and completes. The wait keeps the calls asynchronous in form.
 */
using Qor.Services.Logging;
using Qor.Services.Platform;

namespace Qor.Services.Configs;

/// <summary>A remote source without a backend: it never gives a document.</summary>
public sealed class QorConfigsProviderEmpty<T> : QorConfigsProvider<T>
    where T : QorConfigBase
{
    public override async Task<QorConfigProviderResult<T>> AsyncForceFetch()
    {
        QorInternalLogger.Info(EQorLogTag.Configs, "no provider for force fetch");
        await QorPlatform.NextFrame();
        // The same default answer the remote provider gives when it has nothing to apply, so
        // callers need no special case.
        return default;
    }

    public override async Task AsyncBackgroundFetch()
    {
        QorInternalLogger.Info(EQorLogTag.Configs, "no provider for background fetch");
        await QorPlatform.NextFrame();
    }

    public override async Task<QorConfigProviderResult<T>> AsyncLoadBackgroundFetchResult()
    {
        QorInternalLogger.Info(EQorLogTag.Configs, "no provider for load background fetch result");
        await QorPlatform.NextFrame();
        return default;
    }
}
