using Game.Analytics;
using Qor.Services.Analytics;
using Qor.Services.Logging;
using Qor.Services.Time;

namespace Game.Tests.Support;

/// <summary>An analytics manager set up as start-up does, with no time or flush routines; production writes the local events file.</summary>
internal static class AnlSetup
{
    public static AnalyticsManager Create(bool isProduction)
    {
        var time = new QorTimeManager(true);
        time.Start();
        var manager = new AnalyticsManager();
        manager.Init(new QorAnlSettings(isProduction, false, false, EQorGdpr.Accepted, "1.0", "1.0", "c1", "c1", false, string.Empty,
            "00000000-0000-0000-0000-000000000000", EQorLogLvl.Warn, false, 120, 5, false, 2), time);
        return manager;
    }
}
