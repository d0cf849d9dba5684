/*
 * Holds the payment options that SetupPayments copies into QorPaymentsSettings; the failure
 * switches start off, and Release changes only IsProduction.
 */
namespace Qor.Services.Startup;

public abstract partial class QorStartup
{
    public sealed class QorPaymentsSettingsField
    {
        public bool IsProduction;
        public float DummyInitDuration = 1;
        public bool IsDummyInitAlwaysFail;
        public float DummyPaymentDuration = 1;
        public bool IsDummyPaymentAlwaysFail;
        public bool IsDummySubscriptionExpireOnLaunch;
        public float DummySubscriptionRemainHours = 1;
    }
}
