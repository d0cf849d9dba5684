namespace Qor.Services.Startup;

public abstract partial class QorStartup
{
    /// <summary>Which settings records the set-up steps read.</summary>
    public enum EPreset
    {
        Custom = 0,
        Debug = 1,
        Release = 2,
    }
}
