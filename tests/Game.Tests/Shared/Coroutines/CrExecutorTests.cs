/*
 * Drives CrExecutor frame by frame on a headless host and checks when each kind of wait lets a
 * sequence go on. The executor is hooked to a scene object through ExecutorDriver, so every Step
 * of the host gives it one call. Sequences built by Steps write their progress to _steps, and the
 * engine's log messages are collected in _logs. Start runs a sequence up to its first yield at
 * once; what was yielded is first checked on the next frame. A frame lasts 0.5 s, from which the
 * step counts in the tests follow.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Routines;
using Game.Shared.Coroutines;
using Game.Tests.Support;
using Qor.Services.Platform;

namespace Game.Tests.Shared.Coroutines;

[Collection(GameStaticsCollection.Name)]
public sealed class CrExecutorTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly QorRuntime _runtime;
    private readonly CrExecutor _executor;
    private readonly List<string> _steps = [];
    private readonly List<(string Message, LogType Type)> _logs = [];

    public CrExecutorTests()
    {
        _host = new HeadlessHost(new EngineOptions { LogOutput = TextWriter.Null, LogError = TextWriter.Null }, timeStep: 0.5f);
        _host.Engine.Log.MessageReceived += (message, _, type) => _logs.Add((message, type));

        // the toolkit's console link then writes its errors to this engine's log
        _runtime = new QorRuntime(_host.Engine).Enter();
        _executor = new CrExecutor(_host.Engine);
        _host.Scene.Create("system").AddComponent<ExecutorDriver>().Executor = _executor;
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Counts error entries only, and matches the "[Tech] " prefix together with the text.
    /// </summary>
    private int ErrorsOf(string text) => _logs.Count(l => l.Type == LogType.Error && l.Message.Contains("[Tech] " + text, StringComparison.Ordinal));

    /// <summary>
    /// Logs "name 0" when first advanced and "name n" once the n-th yielded wait has passed, so
    /// _steps shows how far a sequence got. The body of an iterator doesn't run when it is called,
    /// so a nested Steps passed as an argument logs nothing until the executor reaches it.
    /// </summary>
    private IEnumerator Steps(string name, params object?[] yields)
    {
        _steps.Add(name + " 0");
        for (var i = 0; i < yields.Length; i++)
        {
            yield return yields[i];
            _steps.Add(name + " " + (i + 1));
        }
    }

    [Fact]
    public void A_sequence_whose_first_step_ends_it_is_over_inside_start()
    {
        _executor.Start(Steps("main"));

        Assert.False(_executor.IsInProgress);
        Assert.Equal(["main 0"], _steps);
    }

    [Fact]
    public void Frame_waits_count_from_the_start_so_a_later_wait_passes_at_its_first_check()
    {
        // Moves the clock off frame 0. If waits compared with the absolute frame number, the wait
        // of 3 would pass one frame after the start and the test would notice.
        _host.Step(2);
        _executor.Start(Steps("main", new WaitForFrames(3), new WaitForFrames(2)));
        Assert.Equal(["main 0"], _steps);

        _host.Step(2);
        Assert.Equal(["main 0"], _steps);

        _host.Step();
        Assert.Equal(["main 0", "main 1"], _steps);

        // frame start + 4 is past start + 2 already
        _host.Step();
        Assert.Equal(["main 0", "main 1", "main 2"], _steps);
        Assert.False(_executor.IsInProgress);
    }

    [Fact]
    public void A_game_time_wait_is_marked_at_its_first_check_and_passes_once_that_much_game_time_went_by()
    {
        _executor.Start(Steps("main", new WaitForScaledSeconds(1f), new WaitForScaledSeconds(0f)));

        // frame 1 marks at 0.5 s; frames 2 and 3 reach 1.0 s and 1.5 s of game time
        _host.Step(2);
        Assert.Equal(["main 0"], _steps);
        _host.Step();
        Assert.Equal(["main 0", "main 1"], _steps);

        // a wait of 0 passes at the first call that sees it
        _host.Step();
        Assert.Equal(["main 0", "main 1", "main 2"], _steps);
    }

    [Fact]
    public void A_game_time_wait_never_passes_while_the_time_scale_is_zero()
    {
        _executor.Start(Steps("main", new WaitForScaledSeconds(1f)));
        // The first check still marks the wait while time stands still, so after the scale returns
        // two frames of 0.5 s are enough for the 1 s; no extra frame is spent on marking.
        _host.Time.TimeScale = 0f;

        _host.Step(100);
        Assert.True(_executor.IsInProgress);

        _host.Time.TimeScale = 1f;
        _host.Step(2);
        Assert.False(_executor.IsInProgress);
    }

    [Fact]
    public void A_nested_sequence_runs_in_place_and_hands_back_to_its_parent_in_the_same_call()
    {
        _executor.Start(Steps("main", Steps("nested", new WaitForScaledSeconds(2f)), new WaitForFrames(0)));
        Assert.Equal(["main 0"], _steps);

        // the nested sequence's first step runs in the call that meets it; its wait is marked on the next call
        _host.Step();
        Assert.Equal(["main 0", "nested 0"], _steps);
        // Frame 2 marks the wait at 1.0 s, so it is due at 3.0 s, which is frame 6. These four
        // steps end at frame 5, or 2.5 s.
        _host.Step(4);
        Assert.Equal(["main 0", "nested 0"], _steps);

        // 2 s after the mark the nested sequence ends, and the main one goes on in the same call
        _host.Step();
        Assert.Equal(["main 0", "nested 0", "nested 1", "main 1"], _steps);
        // The main sequence has just yielded its wait of 0 frames, and that is not looked at
        // before the next call.
        Assert.True(_executor.IsInProgress);
    }

    [Fact]
    public void Ends_two_levels_deep_unwind_to_the_main_sequence_in_one_call()
    {
        var inner = Steps("inner", new WaitForFrames(1));
        _executor.Start(Steps("main", Steps("middle", inner)));

        // each level is met at the call after the step that yielded it
        _host.Step();
        Assert.Equal(["main 0", "middle 0"], _steps);
        _host.Step();
        Assert.Equal(["main 0", "middle 0", "inner 0"], _steps);

        // The inner wait of one frame has run out, and each sequence that ends lets its parent
        // continue without giving up the frame.
        _host.Step();
        Assert.Equal(["main 0", "middle 0", "inner 0", "inner 1", "middle 1", "main 1"], _steps);
        Assert.False(_executor.IsInProgress);
    }

    [Fact]
    public void An_engine_custom_wait_holds_while_its_test_says_so()
    {
        // Captured by the lambda, so changing it later alters what the wait sees.
        var playing = true;
        _executor.Start(Steps("main", new WaitWhile(() => playing)));

        _host.Step(3);
        Assert.True(_executor.IsInProgress);

        playing = false;
        _host.Step();
        Assert.False(_executor.IsInProgress);
    }

    [Fact]
    public void A_second_start_while_running_is_refused_with_a_warning_and_the_first_goes_on()
    {
        _executor.Start(Steps("first", new WaitForFrames(1)));
        _executor.Start(Steps("second"));

        Assert.Contains(("Only one coroutine can run at a time", LogType.Warning), _logs);
        // No "second 0" here: the refused sequence isn't advanced even once.
        Assert.Equal(["first 0"], _steps);

        _host.Step();
        Assert.Equal(["first 0", "first 1"], _steps);
    }

    [Fact]
    public void An_unknown_instruction_stalls_the_sequence_with_an_error_every_frame_until_stop()
    {
        // The null is the unknown instruction. The wait after it stays out of reach, because the
        // executor doesn't step past what it can't interpret.
        _executor.Start(Steps("main", null, new WaitForFrames(0)));

        _host.Step(3);
        // One error for each of the three frames and none from Start, which doesn't inspect what
        // the first step yielded.
        Assert.Equal(3, ErrorsOf("Unknown coroutine instruction"));
        Assert.Equal(["main 0"], _steps);

        _executor.Stop();
        _host.Step(3);
        Assert.Equal(3, ErrorsOf("Unknown coroutine instruction"));
        Assert.False(_executor.IsInProgress);
    }

    [Fact]
    public void Stop_during_a_wait_then_a_new_start_counts_the_new_wait_from_scratch()
    {
        _executor.Start(Steps("old", new WaitForScaledSeconds(10f)));
        _host.Step(3);

        _executor.Stop();
        // The old wait was marked at 0.5 s and the clock now reads 1.5 s. With that mark left
        // over, the new wait of 1 s would pass at its first check at 2.0 s; marked afresh there,
        // it passes at 3.0 s.
        _executor.Start(Steps("new", new WaitForScaledSeconds(1f)));

        // marked at the first check after the start, not at the old sequence's mark
        _host.Step(2);
        Assert.Equal(["old 0", "new 0"], _steps);
        _host.Step();
        Assert.Equal(["old 0", "new 0", "new 1"], _steps);
    }

    [Fact]
    public void A_step_that_stops_its_own_runner_ends_the_run()
    {
        IEnumerator StopsItself()
        {
            yield return new WaitForFrames(1);
            // Stop is called from inside the sequence's own step, so the executor must find itself
            // stopped when that step returns. The iterator still runs on to its next yield, which
            // is why "stopped" is logged and "never" is not.
            _executor.Stop();
            _steps.Add("stopped");
            yield return new WaitForFrames(1);
            _steps.Add("never");
        }

        _executor.Start(StopsItself());
        _host.Step(3);

        Assert.Equal(["stopped"], _steps);
        Assert.False(_executor.IsInProgress);
    }
}
