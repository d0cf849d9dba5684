/*
 * Checks which commands and view requests each screen button writes, by turning the signals in the
 * pools into short texts and comparing those with a table. A row's key goes through Find to a
 * screen and its button; the screen is shown, the button clicked, and Written gathers the result.
 * Commands can be read in the frame of the click but view requests only a frame later, so Written
 * moves the pools on and should be called once per click.
 */
using Engine.Ui;
using Game.Battle;
using Game.Battle.Loc.Commands;
using Game.Screens;
using Game.Tests.Support;
using Plix.Pools;
using Qor.Ui.Buttons;
using Qor.Ui.Views;

namespace Game.Tests.Screens;

/// <summary>
/// Classes of one xunit collection run one after another, so these tests don't overlap with the
/// others that share it.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ScreenButtonsTests : IDisposable
{
    private readonly ScreensScene _scene = new();

    /// <summary>
    /// Each row is the full expected result: a missing entry and an extra one both fail. A new
    /// button needs a row here and a case in Find.
    /// </summary>
    public static TheoryData<string, string[]> Table => new()
    {
        { "build.battle", ["TryStartBattleCmd"] },
        { "build.reroll", ["TryFillHandCmd"] },
        { "top.pause", ["PauseBattleCmd"] },
        { "top.speedUp", ["SwapFightTimeScaleCmd"] },
        { "pause.continue", ["ContinueBattleCmd"] },
        { "pause.bg", ["ContinueBattleCmd"] },
        { "pause.restart", ["RestartLocCmd", "hide UiPauseScreen"] },
        { "lose.restartLvl", ["RestartLocCmd", "hide UiLoseScreen"] },
        { "lose.menu", ["hide UiLoseScreen", "show UiMenuScreen over current, no data"] },
        { "win.nextLvl", ["SetNextLocCmd AutoLoad", "hide UiWinScreen"] },
        { "win.menu", ["SetNextLocCmd", "hide UiWinScreen", "show UiMenuScreen over current, no data"] },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void A_click_on_a_screen_button_writes_its_commands_and_nothing_else(string button, string[] expected)
    {
        var (view, btn) = Find(button);
        view.Show();
        // Done before the click, so that the click's own show request is written after a record
        // with data has been dropped.
        StaleViewShowRecord();

        _scene.Click(btn);

        // Both sides are sorted, so the order of writing is free, but the number of equal entries
        // still counts.
        Assert.Equal(expected.Order(StringComparer.Ordinal), Written().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Continue_and_background_clicked_in_one_frame_write_one_continue()
    {
        var pause = _scene.Ui.Get<UiPauseScreen>();
        pause.Show();
        _scene.Host.Step();

        // Both presses go into one call so that no frame passes between them.
        _scene.Host.Invoke(() =>
        {
            pause.ContinueBtn.OnPointerClick(new PointerEventData());
            pause.BgBtn.OnPointerClick(new PointerEventData());
        });

        // Two writes would give two equal entries and fail here.
        Assert.Equal(["ContinueBattleCmd"], Written());

        // The next frame takes a click again.
        _scene.Host.Step();
        _scene.Host.Invoke(() => pause.BgBtn.OnPointerClick(new PointerEventData()));
        // The earlier Written and the step have moved past the first command, so this single entry
        // belongs to the new click.
        Assert.Equal(["ContinueBattleCmd"], Written());
    }

    [Fact]
    public void A_hidden_screen_takes_no_click()
    {
        var top = _scene.Ui.Get<UiTopPanel>();
        // The panel was never shown in this test, so the press must find nothing to hit.
        _scene.Click(top.PauseBtn);
        Assert.Empty(Written());
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The view comes with its button because the caller must show it before a click can reach it.
    /// </summary>
    private (UiView View, UiQorBtn Btn) Find(string name)
    {
        var ui = _scene.Ui;
        return name switch
        {
            "build.battle" => (ui.Get<UiBuildPanel>(), ui.Get<UiBuildPanel>().BattleBtn),
            "build.reroll" => (ui.Get<UiBuildPanel>(), ui.Get<UiBuildPanel>().RerollBtn),
            "top.pause" => (ui.Get<UiTopPanel>(), ui.Get<UiTopPanel>().PauseBtn),
            "top.speedUp" => (ui.Get<UiTopPanel>(), ui.Get<UiTopPanel>().SpeedUpBtn),
            "pause.continue" => (ui.Get<UiPauseScreen>(), ui.Get<UiPauseScreen>().ContinueBtn),
            "pause.bg" => (ui.Get<UiPauseScreen>(), ui.Get<UiPauseScreen>().BgBtn),
            "pause.restart" => (ui.Get<UiPauseScreen>(), ui.Get<UiPauseScreen>().RestartBtn),
            "lose.restartLvl" => (ui.Get<UiLoseScreen>(), ui.Get<UiLoseScreen>().RestartLvlBtn),
            "lose.menu" => (ui.Get<UiLoseScreen>(), ui.Get<UiLoseScreen>().MenuBtn),
            "win.nextLvl" => (ui.Get<UiWinScreen>(), ui.Get<UiWinScreen>().NextLvlBtn),
            "win.menu" => (ui.Get<UiWinScreen>(), ui.Get<UiWinScreen>().MenuBtn),
            _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such button"),
        };
    }

    /// <summary>A show record with data, read and dropped, so that a slot reused without its data would show.</summary>
    private void StaleViewShowRecord()
    {
        var pools = _scene.PlixPools;
        // The numbers 7 and 8 only have to differ from the default, so that leftovers in either
        // data field can be recognised.
        pools.GetNfSignalWrite<QorViewShowCmd>().AddNf().Set<UiTopPanel>(false, new QorViewData { Int = 7 }, new QorViewData { Int = 8 });
        // The first move makes the request readable and the second drops it, which frees its slot
        // for reuse.
        pools.OnNextFrame();
        pools.OnNextFrame();
    }

    /// <summary>This frame's commands, then, a frame on, the view requests written with them.</summary>
    private List<string> Written()
    {
        var pools = _scene.PlixPools;
        var written = new List<string>();
        // These belong to the current frame and must be read before the pools move on below.
        Count<TryStartBattleCmd>(pools, written);
        Count<TryFillHandCmd>(pools, written);
        Count<PauseBattleCmd>(pools, written);
        Count<SwapFightTimeScaleCmd>(pools, written);
        Count<ContinueBattleCmd>(pools, written);
        Count<RestartLocCmd>(pools, written);
        // Read one by one and not counted, because the AutoLoad flag is what sets the win screen's
        // Next apart from its Menu.
        foreach (ref var cmd in pools.GetSignalRead<SetNextLocCmd>())
        {
            written.Add(cmd.AutoLoad ? "SetNextLocCmd AutoLoad" : "SetNextLocCmd");
        }

        // View requests become readable only in the frame after they are written.
        pools.OnNextFrame();
        foreach (ref var cmd in pools.GetNfSignalRead<QorViewHideCmd>())
        {
            written.Add("hide " + cmd.Type.Name);
        }

        foreach (ref var cmd in pools.GetNfSignalRead<QorViewShowCmd>())
        {
            // Both fields must equal the default; a leftover 7 or 8 turns the ending into "stale
            // data", which no row of the table expects.
            var isClean = cmd.DataA.Equals(default(QorViewData)) && cmd.DataB.Equals(default(QorViewData));
            written.Add("show " + cmd.Type.Name + (cmd.CanHideCurrent ? " over current" : "") + (isClean ? ", no data" : ", stale data"));
        }

        return written;
    }

    /// <summary>
    /// Adds the type's name once per signal, so a command written twice appears twice.
    /// </summary>
    private static void Count<T>(PlixPoolsContext pools, List<string> written)
        where T : struct, IPlixEntrySignal
    {
        for (var i = 0; i < pools.GetSignalRead<T>().Count; i++)
        {
            written.Add(typeof(T).Name);
        }
    }
}
