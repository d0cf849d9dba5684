/*
 * Carries the loaded configuration and its two version strings from SetupConfig towards
 * SetupAnalytics.
 */
namespace Qor.Services.Startup;

public abstract partial class QorStartup
{
    public sealed class ConfigSetupResult<TConfig> : IConfigSetupResult
    {
        public required TConfig Config { get; init; }
        public string? PrevVer { get; init; }
        public string? CurrVer { get; init; }
    }
}
