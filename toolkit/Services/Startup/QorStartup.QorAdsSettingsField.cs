/*
 * Holds the ad options that SetupAdsManager copies into QorAdsSettings, with production off by
 * default.
 */
namespace Qor.Services.Startup;

public abstract partial class QorStartup
{
    public sealed class QorAdsSettingsField
    {
        public bool IsProduction;
        public float DummyLoadDuration = 5;
        public float DummyShowDuration = 1;
    }
}
