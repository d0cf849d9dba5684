/*
 * Holds two separate log levels for the start-up object, both initially Info.
 */
using Qor.Logging;

namespace Qor.Startup;

public abstract partial class QorStartup
{
    public sealed class QorLoggerSettingsField
    {
        public EQorLogLvl GameLogLevel = EQorLogLvl.Info;
        public EQorLogLvl QorLogLevel = EQorLogLvl.Info;
    }
}
