/*
 * Writes ShowTooltipCmd signals into a ShellWorld, steps it and looks at the overlay screen to see
 * which tooltip is active. Tests call Started before asking for a tooltip, except the one that
 * watches the overlay itself open. Clicks and requests take effect in the next step, so a test can
 * put both into one frame and check which is handled first.
 */
using System.Numerics;
using Engine.Logging;
using Game.Background.Tooltips;
using Game.Tests.Support;
using Plix.Pools;

namespace Game.Tests.Background;

/// <summary>The tooltips overlay: shown from the second frame on, one tooltip at a time, closed by any press.</summary>
public sealed class TooltipsTests : IDisposable
{
    private readonly ShellWorld _world = new();
    private readonly IPlixSignalWrite<ShowTooltipCmd> _showTooltip;

    public TooltipsTests()
    {
        _showTooltip = _world.Ctx.PlixPools.GetSignalWrite<ShowTooltipCmd>();
    }

    private UiTooltipsScreen Screen => _world.Tooltips;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_overlay_opens_on_the_second_frame_and_stays_open()
    {
        // Requests the feature group directly instead of calling Started, so that the first two
        // frames can be checked one by one.
        _world.Ctx.CbRequestFeaturesGroupSwitch(Game.Shell.EFeaturesGroup.Main);
        _world.Host.Step();
        Assert.False(Screen.IsShown);
        _world.Host.Step();
        Assert.True(Screen.IsShown);
        _world.Host.Click(new Vector2(100f, 100f));
        _world.Host.Step(5);
        Assert.True(Screen.IsShown);
    }

    [Fact]
    public void Two_requests_in_one_frame_show_only_the_first_and_a_request_for_the_same_side_moves_that_tooltip()
    {
        _world.Started();
        _showTooltip.Add().Set(new Vector3(1f, 2f, 0f), "first", UiTooltipsScreen.ETooltipSide.Right);
        // Must be lost, not kept for later: the left tooltip stays inactive.
        _showTooltip.Add().Set(new Vector3(5f, 6f, 0f), "second", UiTooltipsScreen.ETooltipSide.Left);
        _world.Host.Step();

        Assert.Same(Screen.RightTooltip, Screen.ActiveTooltip);
        Assert.Equal("first", Screen.RightTooltip.Text.Value);
        Assert.False(Screen.LeftTooltip.Owner.ActiveSelf);

        // The right tooltip is still open, so this reuses it with new text and position and leaves
        // its show animation playing.
        _showTooltip.Add().Set(new Vector3(7f, 8f, 0f), "again", UiTooltipsScreen.ETooltipSide.Right);
        _world.Host.Step();
        Assert.Same(Screen.RightTooltip, Screen.ActiveTooltip);
        Assert.True(Screen.RightTooltip.Owner.ActiveSelf);
        Assert.Equal(("again", new Vector3(7f, 8f, 0f)), (Screen.RightTooltip.Text.Value, Screen.RightTooltip.Owner.Transform.Position));
        Assert.True(Screen.RightTooltip.ShowAnim.IsPlaying);
    }

    [Fact]
    public void A_press_closes_the_open_tooltip_before_the_request_of_its_frame_and_a_press_with_none_open_does_nothing()
    {
        _world.Started();
        _world.Host.Click(new Vector2(100f, 100f));
        _world.Host.Step();
        Assert.Null(Screen.ActiveTooltip);

        _showTooltip.Add().Set(Vector3.Zero, "left", UiTooltipsScreen.ETooltipSide.Left);
        _world.Host.Step();
        // The press and the new request share a frame. If the request were handled first, the
        // press would close the tooltip it had just opened.
        _world.Host.Click(new Vector2(100f, 100f));
        _showTooltip.Add().Set(Vector3.Zero, "right", UiTooltipsScreen.ETooltipSide.Right);
        _world.Host.Step();
        Assert.False(Screen.LeftTooltip.Owner.ActiveSelf);
        Assert.Same(Screen.RightTooltip, Screen.ActiveTooltip);

        _world.Host.Click(new Vector2(100f, 100f));
        _world.Host.Step();
        Assert.Null(Screen.ActiveTooltip);
        Assert.False(Screen.RightTooltip.Owner.ActiveSelf);
    }

    [Fact]
    public void A_request_with_an_unknown_side_is_logged_and_dropped_while_the_screen_itself_refuses_it()
    {
        _world.Started();
        // 7 matches neither side. The system has to log it and carry on, whereas a direct call to
        // the screen throws.
        _showTooltip.Add().Set(Vector3.Zero, "bad", (UiTooltipsScreen.ETooltipSide)7);
        _world.Host.Step();

        Assert.Null(Screen.ActiveTooltip);
        Assert.Contains(_world.Logs, l => l.Type == LogType.Error && l.Message.Contains("tooltip side 7", StringComparison.Ordinal));
        _world.Host.Step();

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Screen.ShowTooltip(Vector3.Zero, "bad", (UiTooltipsScreen.ETooltipSide)7));
        Assert.Equal("side", error.ParamName);
    }
}
