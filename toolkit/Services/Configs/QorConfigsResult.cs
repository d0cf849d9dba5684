namespace Qor.Services.Configs;

/// <summary>The loaded configuration with the version stored by the previous load and its own.</summary>
public readonly struct QorConfigsResult<T>
    where T : QorConfigBase
{
    public readonly T Config;
    public readonly string? PrevVer;
    public readonly string? CurrVer;

    public QorConfigsResult(T config, string? prevVer, string? currVer)
    {
        Config = config;
        PrevVer = prevVer;
        CurrVer = currVer;
    }
}
