namespace Qor.Services.Configs;

/// <summary>The value under one key of the remote configuration client.</summary>
public readonly record struct QorRemoteConfigValue(EQorRemoteValueSource Source, byte[] Bytes);
