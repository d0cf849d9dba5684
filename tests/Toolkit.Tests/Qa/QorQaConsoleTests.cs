/*
 * Exercises the QA console by way of a test manager whose actions are supplied by each test, using
 * simulated keys and clicks on a headless host. Init reserves a log listener, hands over the
 * actions, runs the manager's InitConsole and steps one frame; the tests then look up tabs and
 * buttons by their object names. Order matters: without the reservation InitConsole throws, and a
 * button can be clicked only once the window is open and its tab is showing. Log tests either
 * print entries straight to the logs tab or send them through the logger.
 */
using System.Numerics;
using Engine.Input;
using Engine.Ui;
using Qor;
using Qor.Services.Helpers;
using Qor.Services.Logging;
using Qor.Services.Qa;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Qa;

/// <summary>The QA console: set-up, tabs, action buttons and their hot keys, and the logs tab.</summary>
public sealed class QorQaConsoleTests : IDisposable
{
    private readonly QorTestEnv _env = new();
    private readonly TestQaManager _manager;

    public QorQaConsoleTests()
    {
        // The size is fixed before the console is built, because clicks are aimed at world
        // rectangles that depend on the layout.
        _env.Host.SetScreen(540, 960);
        var scene = _env.Host.Scene;
        // Console is set in the object initializer, so the manager already holds it when it is
        // added to the scene object.
        _manager = scene.Create("qa").AddComponent(new TestQaManager { Console = QorQaConsole.Create(scene) });
    }

    public void Dispose() => _env.Dispose();

    private QorQaConsole Console => _manager.Console;

    [Fact]
    public void The_console_is_hidden_until_init_then_its_open_button_flips_the_window()
    {
        Assert.False(Console.Owner.ActiveSelf);

        Init();
        Assert.True(Console.IsInited);
        Assert.True(Console.Owner.ActiveSelf);
        Assert.False(Console.WindowImage.Owner.ActiveSelf);
        Assert.Equal(new Engine.Core.Color(0f, 0f, 0f, 0.8f), Console.WindowImage.Color);

        Click(Console.OpenButton);
        Assert.True(Console.WindowImage.Owner.ActiveSelf);
        Click(Console.OpenButton);
        Assert.False(Console.WindowImage.Owner.ActiveSelf);
    }

    [Fact]
    public void Without_a_reserved_log_link_init_fails_and_the_console_stays_hidden_without_tabs()
    {
        // Calls InitConsole directly, since the Init helper would reserve a listener first and
        // hide the failure.
        var error = Assert.ThrowsAny<Exception>(_manager.InitConsole);

        Assert.Equal("no reserved custom listeners", error.Message);
        Assert.False(Console.Owner.ActiveSelf);
        Assert.Empty(Console.TabsHolder.Tabs);
    }

    [Fact]
    public void An_action_with_a_hot_key_is_captioned_named_and_runs_once_by_key_and_once_by_click()
    {
        var calls = 0;
        Init(c => c.AddTab("Game").AddAction("Kill All", Key.K, () => calls++).AddAction("Plain", () => { }));
        var tab = Tab("Game");
        // The tab has to be the active one before its button can take the click further down; the
        // hot key is tried first.
        Console.TabsHolder.SwitchTab(tab.Owner);
        Click(Console.OpenButton);

        var button = tab.Buttons[0];
        Assert.Equal("qor_qa_action_Kill All", button.Owner.Name);
        Assert.Equal("Kill All\n[K]", button.Text.Value);
        Assert.Equal("Plain", tab.Buttons[1].Text.Value);
        Assert.Equal("qor_qa_tab_Game", tab.Owner.Name);

        _env.Host.TapKey(Key.K);
        _env.Host.Step();
        Assert.Equal(1, calls);
        // A further frame without a new key press must not run the action again.
        _env.Host.Step();
        Assert.Equal(1, calls);

        Click(button.Button);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_throwing_action_ends_its_hot_key_pass_and_is_logged_as_an_error_without_freezing_the_game()
    {
        var later = 0;
        Init(c => c.AddTab("T")
            .AddAction("Broken", Key.B, () => throw new InvalidOperationException("cheat broke"))
            .AddAction("Later", Key.L, () => later++));

        // Both keys go down before the same step. Broken was added first and throws, so the pass
        // stops before it reaches Later and the count stays 0.
        _env.Host.KeyDown(Key.B);
        _env.Host.KeyDown(Key.L);
        _env.Host.Step();
        Assert.Equal(0, later);
        _env.Host.KeyUp(Key.B);
        // L is still held in this frame. The final count of 1 shows that a held key does not count
        // as a new press, and that the fresh tap below does.
        _env.Host.Step();
        _env.Host.KeyUp(Key.L);
        _env.Host.TapKey(Key.L);
        _env.Host.Step();

        Assert.Equal(1, later);
        // The message names the key, B, and not the caption, Broken.
        Assert.Contains(_env.Entries, e => e.Lvl == EQorLogLvl.Err && e.Msg == "action B failed" && e.Exc!.Message == "cheat broke");
        // The exception must end in the toolkit's log and not reach the engine as an unhandled
        // one; the time scale of 1 shows that the game was not paused either.
        Assert.DoesNotContain(_env.EngineErrors, e => e.StartsWith("System.InvalidOperationException", StringComparison.Ordinal));
        Assert.Equal(1f, _env.Host.Time.TimeScale);
    }

    [Fact]
    public void Binding_a_key_twice_throws_and_the_second_button_remains_working_by_click()
    {
        var second = 0;
        Init(c => c.AddTab("A").AddAction("First", Key.F5, () => { }));
        var tabB = Console.AddTab("B");

        // The key is refused after the button has been added, so the tab keeps a button that works
        // by click although the call threw.
        var error = Assert.Throws<QorQaConsoleException>(() => tabB.AddAction("Second", Key.F5, () => second++));

        Assert.Equal("hot key F5 already exists", error.Message);
        var button = Assert.Single(tabB.Buttons);
        Assert.True(button.Owner.ActiveSelf);
        Console.TabsHolder.SwitchTab(tabB.Owner);
        Click(Console.OpenButton);
        Click(button.Button);
        Assert.Equal(1, second);
    }

    [Fact]
    public void A_tab_button_shows_its_tab_and_hides_every_other_the_logs_tab_included()
    {
        Init(c =>
        {
            c.AddTab("One");
            c.AddTab("Two");
        });
        Click(Console.OpenButton);
        var tabs = Console.TabsHolder.Tabs;
        // The logs tab comes first, ahead of the tabs added by the callback, so the expected flags
        // below read Logs, One, Two.
        Assert.Equal(["qor_qa_tab_Logs", "qor_qa_tab_One", "qor_qa_tab_Two"], tabs.Select(t => t.Name));

        Click(TabButton("Two"));
        Assert.Equal([false, false, true], tabs.Select(t => t.ActiveSelf));
        Click(TabButton("Logs"));
        Assert.Equal([true, false, false], tabs.Select(t => t.ActiveSelf));
        Assert.Equal("One", QorUiKit.Caption(TabButton("One")).Value);
    }

    [Fact]
    public void Log_lines_carry_minutes_and_seconds_level_and_tag_in_the_level_colour_and_errors_their_exception()
    {
        Init();
        var logs = Console.TabLogs;
        // Only minutes and seconds are printed: 10:07:42 becomes [07:42].
        var at = new DateTime(2026, 3, 1, 10, 7, 42);

        logs.Print(new QorLogEntry(at, EQorLogLvl.Warn, "qor-Time", "late", null));
        logs.Print(new QorLogEntry(at, EQorLogLvl.Err, "Tech", "broke", new InvalidOperationException("inner text")));

        // An entry starts with a line break and ends with the closing colour tag, so splitting at
        // that tag gives one piece per entry, even for an error whose exception text spans several
        // lines.
        var lines = logs.Text.Value.Split("</color>", StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("\n<color=#FFFF4CFF>[07:42][Warn][qor-Time] late", lines[0]);
        Assert.StartsWith("\n<color=#FF4C4CFF>[07:42][Err][Tech] broke\nSystem.InvalidOperationException: inner text", lines[1], StringComparison.Ordinal);
        Assert.Equal("#CCCCCCFF", logs.TypeToColor[EQorLogLvl.Verbose]);
        Assert.Equal("#FFFFFFFF", logs.TypeToColor[EQorLogLvl.Info]);
    }

    [Fact]
    public void The_logs_tab_gets_every_entry_made_since_the_reservation_and_keeps_only_the_last_lines()
    {
        QorLog.ReserveCustomListeners(1);
        QorInternalLogger.Info(EQorLogTag.Startup, "before the console");
        // The reservation was made above, ahead of the first entry, so Init is told not to make
        // its own.
        Init(reserve: false);

        for (var i = 0; i < QorQaConsoleTabLogs.MaxLines + 5; i++)
        {
            QorInternalLogger.Info(EQorLogTag.Startup, "line " + i);
        }

        var text = Console.TabLogs.Text.Value;
        Assert.DoesNotContain("before the console", text, StringComparison.Ordinal);
        Assert.DoesNotContain("] line 4<", text, StringComparison.Ordinal);
        Assert.Contains("] line 5<", text, StringComparison.Ordinal);
        Assert.Equal(QorQaConsoleTabLogs.MaxLines, text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void An_entry_from_another_thread_reaches_the_logs_tab_on_the_main_thread_at_the_next_frame()
    {
        Init();
        var runtime = _env.Runtime;

        var worker = new Thread(() =>
        {
            runtime.Enter();
            QorInternalLogger.Warn(EQorLogTag.Startup, "from a worker");
        });
        worker.Start();
        worker.Join();
        // Join has returned, so the entry is already logged. Its absence shows that it waits for
        // the main thread, not that the worker is late.
        Assert.DoesNotContain("from a worker", Console.TabLogs.Text.Value, StringComparison.Ordinal);

        _env.Host.Step();
        Assert.Contains("[Warn][qor-Startup] from a worker", Console.TabLogs.Text.Value, StringComparison.Ordinal);
    }

    /// <summary>
    /// Prepares the console in the order it needs: the reservation first, then the actions, which
    /// the manager asks for during InitConsole, then a frame for the result to settle. Pass reserve
    /// as false when the test has made the reservation itself.
    /// </summary>
    private void Init(Action<QorQaConsole>? actions = null, bool reserve = true)
    {
        if (reserve)
        {
            QorLog.ReserveCustomListeners(1);
        }

        _manager.AddActions = actions;
        _env.Invoke(_manager.InitConsole);
        _env.Host.Step();
    }

    /// <summary>
    /// Finds a tab by prefix plus name, so "Game" looks for "qor_qa_tab_Game". Single throws when
    /// the tab is missing or present twice.
    /// </summary>
    private QorQaConsoleTab Tab(string name) =>
        Console.TabsHolder.Tabs.Single(t => t.Name == QorQaConsoleTabsHolder.TabPrefix + name).GetComponent<QorQaConsoleTab>()!;

    private Button TabButton(string name) =>
        Console.TabsHolder.TabButtonsHolder.Children.Single(c => c.Name == QorQaConsoleTabsHolder.TabButtonPrefix + name).GetComponent<Button>()!;

    /// <summary>
    /// Aims at the centre of the button's world rectangle, so X 100 and width 40 give 120, then
    /// steps a frame so the click is handled before the caller checks anything. The click goes
    /// through the pointer, so a hidden button does not react.
    /// </summary>
    private void Click(Button button)
    {
        var rect = button.Owner.RectTransform!.WorldRect;
        _env.Host.Click(new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f)));
        _env.Host.Step();
    }
}
