namespace Qor.Services.Configs;

/// <summary>Base of every game configuration root read from JSON.</summary>
public abstract class QorConfigBase
{
    public string? ConfigVer;
}
