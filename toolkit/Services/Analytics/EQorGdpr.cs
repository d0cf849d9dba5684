namespace Qor.Services.Analytics;

/// <summary>The player's consent status.</summary>
public enum EQorGdpr
{
    Unknown = 0,
    Accepted = 1,
    Canceled = 2,
}
