using Engine.Input;
using Game.Shared.Logging;
using Qor.Services.Logging;
using Qor.Services.Qa;

namespace Game.Qa;

/// <summary>The game's QA manager: a tab of the game's debug actions, which grows with the game's features.</summary>
public sealed class GameQaManager : QorQaManager
{
    public const string TabName = "Game";
    public const string LogSampleAction = "Log Sample";

    protected override void AddActionsToConsole(QorQaConsole console) =>
        console.AddTab(TabName).AddAction(LogSampleAction, Key.F1, LogSample);

    // One line of each level, to check the logs tab's colours.
    private static void LogSample()
    {
        QorLog.Info(ELogTag.Tech, "qa sample info");
        QorLog.Warn(ELogTag.Tech, "qa sample warning");
        QorLog.Err(ELogTag.Tech, "qa sample error");
    }
}
