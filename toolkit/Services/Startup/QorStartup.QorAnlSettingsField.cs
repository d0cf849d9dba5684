/*
 * Holds the analytics options that SetupAnalytics copies into QorAnlSettings; production and
 * forced sending start off, and the Release preset turns both on.
 */
using Qor.Services.Logging;

namespace Qor.Services.Startup;

public abstract partial class QorStartup
{
    public sealed class QorAnlSettingsField
    {
        public bool IsProduction;
        public bool IsDummyOn;
        public EQorLogLvl AnlServiceLogLevel = EQorLogLvl.Warn;
        public bool IsAutoSendTimeEvents = true;
        public int AutoSendTimeEventsThreshold = 30;
        public int AutoSendTimeEventsIntervalAfterThreshold = 5;
        public bool IsAutoForceSendEvents;
        public int AutoForceSendEventsUntilMins = 5;
    }
}
