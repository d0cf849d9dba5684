/*
 * Carries the switch that SetupTime passes to the QorTimeManager constructor.
 */
namespace Qor.Services.Startup;

public abstract partial class QorStartup
{
    public sealed class QorTimeSettingsField
    {
        public bool UseDeviceTimeAsNet;
    }
}
