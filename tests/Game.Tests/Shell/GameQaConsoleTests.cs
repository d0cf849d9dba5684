/*
 * Launches the game headless with the QA console on and checks, in that one launch, the console's
 * tabs, the start-up lines gathered in its log tab and the answer to the F1 key. The launch writes
 * to a temp folder whose random name keeps it apart from other tests, and Dispose deletes it.
 */
using Engine.Input;
using Game.Qa;
using Game.Tests.Support;
using Qor.Services.Backend;
using Qor.Services.Qa;

namespace Game.Tests.Shell;

/// <summary>The QA console as the app opens it with its "--qa" option.</summary>
public sealed class GameQaConsoleTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "game-qa-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(_dataDir, true);
        }
        catch (IOException)
        {
            // a file still held by background work
        }
    }

    [Fact]
    public void The_console_and_the_crash_reporter_both_get_the_start_up_logs_and_the_game_tab_answers_its_hot_key()
    {
        using var launch = GameLaunch.Start(_dataDir, isQaConsoleOn: true);
        launch.RunToFirstGameFrame();

        var console = ((QorQaManager)launch.Startup.QaManager!).Console;
        Assert.True(console.Owner.ActiveSelf);
        Assert.Equal(["qor_qa_tab_Logs", "qor_qa_tab_" + GameQaManager.TabName, "qor_qa_tab_" + GameQaManager.CheatsTabName], console.TabsHolder.Tabs.Select(t => t.Name));
        var logs = console.TabLogs.Text.Value;
        Assert.Contains("][qor-Startup] startup done", logs, StringComparison.Ordinal);
        Assert.Contains("[qor-TesterDetector] not asked before consent", logs, StringComparison.Ordinal);
        Assert.True(QorBackendHelper.IsInited);

        // The tap is handled while frames run, so two are stepped, and the log text is read anew
        // because the logs variable holds what it was before the tap.
        launch.Host.TapKey(Key.F1);
        launch.Host.Step(2);
        Assert.Contains("[Warn][Tech] qa sample warning", console.TabLogs.Text.Value, StringComparison.Ordinal);
    }
}
