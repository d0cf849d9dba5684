/*
 * Checks how input sent through the host turns into the state that components read. Events wait
 * until the next Step, which applies them and works out the edges, so a test sends input, steps,
 * then reads Input. Held state lasts across frames, while the pressed and released flags hold for
 * one frame only.
 */
using System.Numerics;
using Engine.Input;
using Engine.Tests.Support;

namespace Engine.Tests.Input;

public sealed class InputStateTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    private InputState Input => _t.Engine.Input;

    [Fact]
    public void Pointer_press_hold_and_release_show_their_edges_for_exactly_one_frame()
    {
        _t.Host.PointerDown(new Vector2(10, 20));
        // The event is only queued so far; the state changes when a frame runs.
        Assert.False(Input.PointerPressed);

        _t.Host.Step();
        Assert.Equal((true, true, false), (Input.PointerPressed, Input.PointerPressedThisFrame, Input.PointerReleasedThisFrame));

        _t.Host.MovePointer(new Vector2(30, 40));
        _t.Host.Step();
        Assert.Equal((true, false, false), (Input.PointerPressed, Input.PointerPressedThisFrame, Input.PointerReleasedThisFrame));
        Assert.Equal(new Vector2(30, 40), Input.PointerPosition);

        _t.Host.PointerUp();
        _t.Host.Step();
        Assert.Equal((false, false, true), (Input.PointerPressed, Input.PointerPressedThisFrame, Input.PointerReleasedThisFrame));

        _t.Host.Step();
        Assert.Equal((false, false, false), (Input.PointerPressed, Input.PointerPressedThisFrame, Input.PointerReleasedThisFrame));
    }

    [Fact]
    public void A_click_shorter_than_a_frame_is_not_lost()
    {
        _t.Host.Click(new Vector2(5, 5));
        // Down and up land in the same frame: both edges are reported although the pointer ends up
        // released, so reading PointerPressed alone would miss the click.
        _t.Host.Step();

        Assert.True(Input.PointerPressedThisFrame);
        Assert.True(Input.PointerReleasedThisFrame);
        Assert.False(Input.PointerPressed);
    }

    [Theory]
    [InlineData(Key.B)]
    [InlineData(Key.K)]
    [InlineData(Key.F9)]
    [InlineData(Key.F11)]
    [InlineData(Key.BackQuote)]
    public void Keys_report_down_held_and_up(Key key)
    {
        _t.Host.KeyDown(key);
        _t.Host.Step();
        Assert.True(Input.GetKeyDown(key));
        Assert.True(Input.GetKey(key));

        // Three frames on, the down edge is gone while the key still counts as held.
        _t.Host.Step(3);
        Assert.False(Input.GetKeyDown(key));
        Assert.True(Input.GetKey(key));

        _t.Host.KeyUp(key);
        _t.Host.Step();
        Assert.True(Input.GetKeyUp(key));
        Assert.False(Input.GetKey(key));
        Assert.False(Input.GetKeyDown(Key.A));

        // Quiet frames after the release: the edge is gone and stays gone.
        _t.Host.Step(3);
        Assert.False(Input.GetKeyUp(key));
        Assert.False(Input.GetKey(key));
    }

    [Fact]
    public void A_tapped_key_and_release_all_show_up_in_the_next_frame()
    {
        _t.Host.TapKey(Key.F10);
        _t.Host.KeyDown(Key.B);
        _t.Host.PointerDown(Vector2.Zero);
        _t.Host.Step();
        Assert.True(Input.GetKeyDown(Key.F10));
        Assert.True(Input.GetKeyUp(Key.F10));

        // F10 is already up here, but B and the pointer are still held. ReleaseAll lets go of
        // them, and the next frame shows that as ordinary up edges.
        Input.ReleaseAll();
        _t.Host.Step();
        Assert.True(Input.GetKeyUp(Key.B));
        Assert.True(Input.PointerReleasedThisFrame);
        Assert.False(Input.GetKey(Key.B));
    }
}
