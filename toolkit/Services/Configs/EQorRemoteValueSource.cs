namespace Qor.Services.Configs;

/// <summary>Where a remote configuration value comes from.</summary>
public enum EQorRemoteValueSource
{
    None = 0,
    Default = 1,
    Remote = 2,
}
