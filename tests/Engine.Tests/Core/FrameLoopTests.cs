/*
 * Drives an engine one frame at a time and checks what happens inside a frame: the order of its
 * phases, what an escaping exception does, how log messages reach hooks, what a frame allocates
 * and how the clock moves. xUnit builds a new instance of the class for each test, so each test
 * starts with its own TestHost, and Dispose tears it down afterwards. The small components and
 * routines at the bottom act as probes. Several of them append to a list the test owns, and the
 * test compares that list after calling Step.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Logging;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public sealed class FrameLoopTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void A_frame_runs_input_updates_routines_async_continuations_destruction_then_draw()
    {
        var journal = new List<string>();
        _t.Engine.Renderer = new RecordingRenderer(journal);
        var doomed = _t.Scene.Create("doomed");
        doomed.AddComponent(new OnDestroyNote(journal));
        var recorder = _t.Scene.Create("recorder").AddComponent(new Recorder(journal, _t.Engine.Input));
        recorder.StartRoutine(Ticks(journal));
        _t.Host.Invoke(() => _ = Continues(journal));
        _t.Host.Step();
        // The first frame only brings the probes to a steady state: Ticks and Continues both wait
        // before writing, so their first turn leaves no entry. Clearing drops whatever that frame
        // did write, and the assertion below sees the second frame alone.
        journal.Clear();

        _t.Host.Click(new Vector2(3, 4));
        // Destroy is called before the frame starts, yet its note is expected after the update,
        // routine and async entries: the OnDestroy callback waits for its own place late in the
        // frame.
        doomed.Destroy();
        _t.Host.Step();

        Assert.Equal(["update pressed", "routine", "async", "destroy", "draw"], journal);
        Assert.Equal(new Vector2(3, 4), _t.Engine.Input.PointerPosition);
    }

    [Theory]
    [InlineData(nameof(Thrower.Create))]
    [InlineData(nameof(Thrower.Enable))]
    [InlineData(nameof(Thrower.Start))]
    [InlineData(nameof(Thrower.Update))]
    [InlineData(nameof(Thrower.Pause))]
    [InlineData(nameof(Thrower.Disable))]
    [InlineData(nameof(Thrower.Destroy))]
    public void An_exception_escaping_a_callback_is_logged_and_the_frame_goes_on(string failingCallback)
    {
        var thrower = new Thrower(failingCallback);
        var obj = _t.Scene.Create("thrower");
        obj.AddComponent(thrower);
        var after = _t.Scene.Create("after").AddComponent<Probe>();

        // Together with AddComponent above, these calls take the object through its whole life, so
        // each of the seven callbacks gets its chance to throw.
        _t.Host.Step(2);
        _t.Host.Pause(true);
        obj.Destroy();
        _t.Host.Step(2);

        var logged = Assert.Single(_t.Messages, m => m.Type == LogType.Exception);
        Assert.Contains(failingCallback + " failed", logged.Condition, StringComparison.Ordinal);
        // Two frames before the pause and two after give four updates, so neither the exception
        // nor Pause(true) kept the neighbour from running.
        Assert.Equal(4, after.Journal.Count(e => e == "p.update"));
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void Exception_messages_carry_their_stack_trace_to_the_hook()
    {
        var traces = new List<string>();
        _t.Engine.Log.MessageReceived += (_, stack, type) => traces.Add(stack);
        _t.Scene.Create("t").AddComponent(new Thrower(nameof(Thrower.Update)));

        _t.Host.Step();

        Assert.Contains(nameof(Thrower), Assert.Single(traces), StringComparison.Ordinal);
        Assert.Contains("Update failed", _t.Err.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Messages_logged_on_another_thread_reach_the_hook_on_the_main_thread_in_a_later_frame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var hookThreads = new List<int>();
        _t.Engine.Log.MessageReceived += (_, _, _) => hookThreads.Add(Environment.CurrentManagedThreadId);

        var worker = new Thread(() => _t.Engine.Log.Warning("from a worker"));
        worker.Start();
        // Joining first guarantees that the warning has been logged when the list is checked, so
        // an empty list means the hook call was put off until the next Step.
        worker.Join();
        Assert.Empty(hookThreads);
        _t.Host.Step();

        Assert.Equal([mainThread], hookThreads);
        Assert.Equal(("from a worker", LogType.Warning), Assert.Single(_t.Messages));
        Assert.Contains("from a worker", _t.Out.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_message_logged_by_a_hook_reaches_every_hook_after_the_current_one_and_a_throwing_hook_stops_no_other()
    {
        var seen = new List<string>();
        _t.Engine.Log.MessageReceived += (condition, _, _) =>
        {
            if (condition == "hello")
            {
                _t.Engine.Log.Error("logged from a hook");
            }

            throw new InvalidOperationException("hook broke");
        };
        _t.Engine.Log.MessageReceived += (condition, _, _) => seen.Add(condition);

        _t.Engine.Log.Log("hello");

        // The first hook logs the second message while hello is still being delivered. Were it
        // passed on at once, the later hook would see it before hello; this order shows that it
        // waits its turn. The first hook also throws on both messages, and the later one still
        // gets them.
        Assert.Equal(["hello", "logged from a hook"], seen);
        Assert.Contains("hook broke", _t.Err.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_hook_that_logs_on_every_message_cannot_hang_the_loop()
    {
        var calls = 0;
        _t.Engine.Log.MessageReceived += (_, _, _) =>
        {
            calls++;
            _t.Engine.Log.Log("again");
        };

        _t.Engine.Log.Log("first");
        _t.Engine.Log.Log("second");

        // The hook must see at least the two messages logged here; the upper bound, 2004, only
        // requires that the chain of self-made messages is cut off.
        Assert.InRange(calls, 2, 2 * 1002);
        Assert.Contains("keep logging", _t.Err.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Steady_state_frames_allocate_nothing()
    {
        _t.Engine.Renderer = new RecordingRenderer();
        _t.Scene.Create("camera").AddComponent<Engine.Rendering.Camera>();
        var sprite = Engine.Rendering.Sprite.Circle("dot", 10f, Color.White);
        for (var i = 0; i < 50; i++)
        {
            var obj = _t.Scene.Create("o" + i);
            obj.AddComponent<Spinner>();
            // i % 3 gives neighbouring objects different sorting orders, so creation order and
            // drawing order differ.
            obj.AddComponent(new Engine.Rendering.SpriteRenderer { SortingOrder = i % 3, Sprite = sprite });
            obj.AddComponent<Spinner>().StartRoutine(Forever());
        }

        // Ten frames let start callbacks, buffer growth and other one-time costs happen before the
        // measurement. The counter covers the current thread alone, so allocations by tests on
        // other threads do not disturb it.
        _t.Host.Step(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _t.Host.Step(200);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Time_advances_scaled_and_unscaled_and_the_frame_count_starts_at_one_in_the_first_frame()
    {
        var host = new HeadlessHost(new EngineOptions { LogOutput = TextWriter.Null, LogError = TextWriter.Null }, timeStep: 0.25f);
        var time = host.Time;
        var seen = new List<int>();
        host.Scene.Create("c").AddComponent(new FrameNote(seen));
        Assert.Equal(0, time.FrameCount);

        host.Step(2);
        time.TimeScale = 0.5f;
        host.Step(2);

        Assert.Equal([1, 2, 3, 4], seen);
        Assert.Equal(1.0, time.UnscaledTime, 6);
        // Two frames at full scale and two at half: 0.25 + 0.25 + 0.125 + 0.125 = 0.75 scaled,
        // against 4 * 0.25 = 1 unscaled.
        Assert.Equal(0.75, time.ScaledTime, 6);
        Assert.Equal(0.125f, time.DeltaTime);
        Assert.Equal(0.25f, time.UnscaledDeltaTime);
        Assert.Throws<ArgumentOutOfRangeException>(() => time.TimeScale = -1f);
        // NaN compares as false with any number, so a plain check for negative values would let it
        // through; it needs its own case.
        Assert.Throws<ArgumentOutOfRangeException>(() => time.TimeScale = float.NaN);
    }

    private static IEnumerator Ticks(List<string> journal)
    {
        while (true)
        {
            yield return null;
            journal.Add("routine");
        }
    }

    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    private async Task Continues(List<string> journal)
    {
        while (true)
        {
            await _t.Engine.Frames.NextFrame();
            journal.Add("async");
        }
    }

    private sealed class Recorder(List<string> journal, InputState input) : Component
    {
        protected override void OnUpdate() => journal.Add(input.PointerPressedThisFrame ? "update pressed" : "update");
    }

    private sealed class OnDestroyNote(List<string> journal) : Component
    {
        protected override void OnDestroy() => journal.Add("destroy");
    }

    private sealed class FrameNote(List<int> seen) : Component
    {
        protected override void OnUpdate() => seen.Add(Loop.Time.FrameCount);
    }

    private sealed class Spinner : Component
    {
        protected override void OnUpdate() => Transform.LocalPosition += Vector3.UnitX;
    }

    public sealed class Thrower(string failing) : Component
    {
        /// <summary>
        /// The value of each constant equals its name, so the same strings serve as test data, as
        /// the choice of callback to fail and as the text of the exception.
        /// </summary>
        public const string Create = nameof(Create);
        public const string Enable = nameof(Enable);
        public const string Start = nameof(Start);
        public const string Update = nameof(Update);
        public const string Pause = nameof(Pause);
        public const string Disable = nameof(Disable);
        public const string Destroy = nameof(Destroy);

        private bool _updatedOnce;

        protected override void OnCreate() => Fail(Create);

        protected override void OnEnable() => Fail(Enable);

        protected override void OnStart() => Fail(Start);

        protected override void OnUpdate()
        {
            // Once is enough to show the frame goes on; the count of logged exceptions stays one.
            if (!_updatedOnce)
            {
                // The flag has to be set before Fail, which may throw; set afterwards, it would
                // stay false and the component would throw again in the next frame.
                _updatedOnce = true;
                Fail(Update);
            }
        }

        protected override void OnApplicationPause(bool paused) => Fail(Pause);

        protected override void OnDisable() => Fail(Disable);

        protected override void OnDestroy() => Fail(Destroy);

        private void Fail(string callback)
        {
            if (callback == failing)
            {
                throw new InvalidOperationException(callback + " failed");
            }
        }
    }
}
