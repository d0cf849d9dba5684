/*
 * Drives WindowLoop with a real EngineLoop and a FakeWindow that scripts closing, minimising,
 * focus and failed captures by frame number. The constructor joins the two and records pauses,
 * resumes and the quit in one ordered list. A test sets the script first, calls Run, then checks
 * that list beside the window's own records. xunit builds the class anew for each test case, so
 * neither frames nor events carry over.
 */
using Engine.Core;
using Engine.Scenes;

namespace App.Tests;

public class WindowLoopTests
{
    private readonly EngineLoop _engine = new(new EngineOptions { LogOutput = TextWriter.Null, LogError = TextWriter.Null });
    private readonly FakeWindow _window = new();

    // Each pause or resume with the number of frames run before it.
    private readonly List<string> _events = [];

    public WindowLoopTests()
    {
        // The same fake is the engine's renderer and the loop's window, so its count of drawn
        // frames can date the engine's events.
        _engine.Renderer = _window;
        _engine.Application.PauseChanged += paused => _events.Add($"{(paused ? "pause" : "resume")}@{_window.FramesDrawn}");
        _engine.Application.Quitting += () => _events.Add("quit");
    }

    [Fact]
    public void Closing_the_window_runs_that_frame_then_pauses_before_quitting()
    {
        _window.CloseAtFrame = 4;

        // Without a frame limit, only the close at frame 4 ends this run.
        var ok = new WindowLoop(_engine, _window).Run(maxFrames: null, screenshotPath: "last.png");

        Assert.True(ok);
        Assert.Equal(4, _window.FramesDrawn);
        Assert.Equal([(4, "last.png")], _window.Captures);
        // The main save is written on pause: a close that skipped it would lose progress.
        Assert.Equal(["pause@4", "quit"], _events);
        Assert.False(_engine.Application.IsPlaying);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    public void A_frame_limit_runs_exactly_that_many_frames_and_captures_the_last(int frames)
    {

        new WindowLoop(_engine, _window).Run(frames, "shot.png");

        Assert.Equal(frames, _window.FramesDrawn);
        Assert.Equal([(frames, "shot.png")], _window.Captures);
        Assert.Equal([$"pause@{frames}", "quit"], _events);
    }

    [Fact]
    public void Minimising_or_losing_focus_pauses_and_coming_back_resumes()
    {
        _window.MinimisedAt = frame => frame is 3 or 4;
        _window.FocusedAt = frame => frame != 7;

        new WindowLoop(_engine, _window).Run(maxFrames: 9, screenshotPath: null);

        // Minimised frames 3 and 4 give a pause after 2 drawn frames and a resume after 4;
        // unfocused frame 7 gives pause@6 and resume@7. The last pause, at 9, belongs to the
        // shutdown.
        Assert.Equal(["pause@2", "resume@4", "pause@6", "resume@7", "pause@9", "quit"], _events);
        Assert.Empty(_window.Captures);
    }

    [Fact]
    public void While_paused_the_window_is_still_drawn_but_the_game_stands_still()
    {
        var counter = _engine.Scene.Create("counter").AddComponent<UpdateCounter>();
        _window.MinimisedAt = frame => frame is 3 or 4;
        _window.FocusedAt = frame => frame != 7;

        new WindowLoop(_engine, _window).Run(maxFrames: 9, screenshotPath: null);

        // Frames 3, 4 and 7 only repaint: no update, no game time, no frame count.
        Assert.Equal(9, _window.FramesDrawn);
        Assert.Equal(6, counter.Updates);
        Assert.Equal(6, _engine.Time.FrameCount);
        // Six updated frames at 1/60 s each make 0.1 s, compared to six decimals because the clock
        // is floating point.
        Assert.Equal(6 / 60.0, _engine.Time.UnscaledTime, 6);
    }

    [Fact]
    public void Paces_frames_at_60_until_the_game_sets_its_own_rate()
    {
        var setter = _engine.Scene.Create("rate").AddComponent<RateSetter>();
        setter.AtFrame = 2;
        setter.Rate = 30;

        new WindowLoop(_engine, _window).Run(maxFrames: 3, screenshotPath: null);

        // One rate per drawn frame: the 30 set in the update where FrameCount is 2 is in force for
        // the third.
        Assert.Equal([60, 60, 30], _window.FrameRates);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_fails_the_run_after_an_orderly_quit()
    {
        _window.FailCaptures = true;

        var ok = new WindowLoop(_engine, _window).Run(maxFrames: 2, screenshotPath: "nowhere.png");

        Assert.False(ok);
        // The failed capture changes only the result of Run; the pause, on which the save depends,
        // still comes before the quit.
        Assert.Equal(["pause@2", "quit"], _events);
    }

    private sealed class UpdateCounter : Component
    {
        public int Updates { get; private set; }

        protected override void OnUpdate() => Updates++;
    }

    private sealed class RateSetter : Component
    {
        public int AtFrame { get; set; }

        public int Rate { get; set; }

        protected override void OnUpdate()
        {
            if (Loop.Time.FrameCount == AtFrame)
            {
                Loop.Time.TargetFrameRate = Rate;
            }
        }
    }
}
