namespace Qor.Services.Configs;

/// <summary>A configuration with the exact bytes it was parsed from; both null when the source gave nothing.</summary>
public readonly struct QorConfigProviderResult<T>
    where T : QorConfigBase
{
    public readonly T? Config;
    public readonly byte[]? JsonBytes;

    public QorConfigProviderResult(T? config, byte[]? jsonBytes)
    {
        Config = config;
        JsonBytes = jsonBytes;
    }
}
