/*
 * Lets SetupAnalytics read the configuration versions without knowing the configuration type.
 */
namespace Qor.Services.Startup;

public abstract partial class QorStartup
{
    public interface IConfigSetupResult
    {
        string? PrevVer { get; }
        string? CurrVer { get; }
    }
}
