namespace Qor.Services.Backend;

/// <summary>The desktop stand-in: there is no remote service, and the local one is always ready.</summary>
public sealed class QorLocalBackend : IQorBackendSdk
{
    public Task<EQorDependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(EQorDependencyStatus.Available);
}
