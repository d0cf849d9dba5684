using Qor.Services.Backend;
using Qor.Services.Logging;

namespace Qor.Services.Startup;

public abstract partial class QorStartup
{
    /// <summary>
    /// One link for the crash reporter and one for the QA console's logs tab. Claims come from the end,
    /// so the crash reporter, which attaches first, takes the second and the console the first; both
    /// receive every entry made since this reservation.
    /// </summary>
    public const int ReservedLogLinks = 2;

    /// <summary>Sets the log levels of the active preset, reserves the custom links and starts crash reporting.</summary>
    protected async Task SetupLogger()
    {
        var settings = GetLoggerSettings();
        QorLog.Lvl = settings.GameLogLevel;
        QorInternalLogger.Lvl = settings.QorLogLevel;
        QorLog.ReserveCustomListeners(ReservedLogLinks);
        await QorCrashReporter.Init();
    }
}
