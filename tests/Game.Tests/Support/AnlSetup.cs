using Game.Analytics;
using Qor.Services.Analytics;
using Qor.Services.Logging;
using Qor.Services.Platform;
using Qor.Services.Time;

namespace Game.Tests.Support;

/// <summary>
/// An analytics manager set up as start-up does, with no flush routine; production writes the local events file,
/// and the time events, when on, come once per game minute.
/// </summary>
internal static class AnlSetup
{
    /// <summary>Set up on the engine's main thread, as start-up is, so the time routine resumes there between its waits.</summary>
    public static AnalyticsManager Create(bool isProduction, bool isAutoSendTimeEvents = false)
    {
        var manager = new AnalyticsManager();
        QorPlatform.Required.MainThread.Run(() =>
        {
            var time = new QorTimeManager(true);
            time.Start();
            manager.Init(new QorAnlSettings(isProduction, false, false, EQorGdpr.Accepted, "1.0", "1.0", "c1", "c1", false, string.Empty,
                "00000000-0000-0000-0000-000000000000", EQorLogLvl.Warn, isAutoSendTimeEvents, 120, 5, false, 2), time);
        });
        return manager;
    }
}
