using Qor.Services.Analytics;

namespace Game.Analytics;

/// <summary>The game's analytics manager; the game's own events join it with the game's features.</summary>
public sealed class AnalyticsManager : QorAnlManager;
