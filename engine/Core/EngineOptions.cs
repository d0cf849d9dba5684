namespace Engine.Core;

/// <summary>Start-up settings of an engine loop.</summary>
public sealed record EngineOptions
{
    /// <summary>Application identifier; also the data folder's name under the per-user data root.</summary>
    public string Identifier { get; init; } = "basedefence";

    /// <summary>Application version; by default the entry assembly's informational version.</summary>
    public string? Version { get; init; }

    /// <summary>Seed of the shared random generator; none gives a time-based seed.</summary>
    public int? Seed { get; init; }

    /// <summary>Data folder; none uses <c>GAME_DATA_DIR</c> or the per-user default.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Console streams of the engine log; none uses the process console.</summary>
    public TextWriter? LogOutput { get; init; }

    public TextWriter? LogError { get; init; }
}
