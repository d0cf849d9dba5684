/*
 * Holds the two levels that SetupLogger assigns to QorLog and QorInternalLogger.
 */
using Qor.Services.Logging;

namespace Qor.Services.Startup;

public abstract partial class QorStartup
{
    public sealed class QorLoggerSettingsField
    {
        public EQorLogLvl GameLogLevel = EQorLogLvl.Info;
        public EQorLogLvl QorLogLevel = EQorLogLvl.Info;
    }
}
