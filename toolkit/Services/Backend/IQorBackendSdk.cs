namespace Qor.Services.Backend;

/// <summary>What the toolkit calls on the mobile backend's client before using it.</summary>
public interface IQorBackendSdk
{
    /// <summary>Checks (and where it can, fixes) the client's dependencies; may complete on any thread.</summary>
    Task<EQorDependencyStatus> CheckAndFixDependenciesAsync();
}
