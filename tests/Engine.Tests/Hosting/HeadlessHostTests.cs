/*
 * Checks the host that runs engine frames on demand: stepping by a fixed time, scripted input,
 * repeatable runs and the calls it refuses. Most tests drive frames through a TestHost with a step
 * of 0.05 s. The components at the bottom record what they see from inside the frame, either in a
 * list or in a Failure property, and the test reads that afterwards. One more test covers the
 * application's identity and the unavailable Java bridge.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Routines;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Hosting;

public sealed class HeadlessHostTests : IDisposable
{
    private readonly TestHost _t = new(timeStep: 0.05f);

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Run_for_and_step_until_advance_the_fixed_time_step()
    {
        _t.Host.RunFor(1f);
        // 1 s / 0.05 s = 20 frames.
        Assert.Equal(20, _t.Engine.Time.FrameCount);
        Assert.Equal(1.0, _t.Engine.Time.UnscaledTime, 5);

        Assert.True(_t.Host.StepUntil(() => _t.Engine.Time.FrameCount == 25));
        Assert.False(_t.Host.StepUntil(() => false, maxFrames: 3));
        // 25 + 3: a StepUntil that gives up has still run its maxFrames frames.
        Assert.Equal(28, _t.Engine.Time.FrameCount);
    }

    [Fact]
    public void A_scripted_drag_presses_moves_and_releases_frame_by_frame()
    {
        var seen = new List<string>();
        _t.Scene.Create("watcher").AddComponent(new PointerWatcher(seen));

        // Drag runs the frames itself, so no Step follows. The distance is split in three, (10,
        // 20) a step: press at the start, two moves, release at the end, four observed frames in
        // all.
        _t.Host.Drag(new Vector2(0, 0), new Vector2(30, 60), frames: 3);

        Assert.Equal(["down <0, 0>", "held <10, 20>", "held <20, 40>", "up <30, 60>"], seen);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_time_step_that_would_stall_the_clock_is_refused(float step) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new HeadlessHost(timeStep: step));

    [Fact]
    public void The_same_seed_and_script_give_the_same_run()
    {
        Assert.Equal(Run(), Run());

        static List<string> Run()
        {
            using var t = new TestHost(seed: 42);
            var log = new List<string>();
            t.Scene.Create("r").AddComponent(new Roller(log));
            t.Host.Step(5);
            // Five frames have run, so the tap shows up in frame 6, and the compared log holds it
            // among the random draws.
            t.Host.TapKey(Key.B);
            t.Host.Step(5);
            return log;
        }
    }

    [Fact]
    public void A_frame_cannot_be_run_from_inside_a_frame_or_from_another_thread()
    {
        var inner = _t.Scene.Create("x").AddComponent(new Reenters(_t.Host));
        _t.Host.Step();

        Assert.IsType<InvalidOperationException>(inner.Failure);
        // This result overwrites the first failure and would be null if the step went through, so
        // the assertion below cannot pass on the old exception.
        var worker = new Thread(() => inner.Failure = Record.Exception(() => _t.Host.Step()));
        worker.Start();
        worker.Join();
        Assert.IsType<InvalidOperationException>(inner.Failure);
    }

    [Fact]
    public void Application_reports_identity_the_java_bridge_is_unavailable_and_gc_can_be_requested()
    {
        var app = new EngineLoop(new EngineOptions { Identifier = "demo", Version = "1.2.3", LogOutput = TextWriter.Null, LogError = TextWriter.Null }).Application;

        Assert.Equal(("demo", "1.2.3", true), (app.Identifier, app.Version, app.IsPlaying));
        Assert.False(_t.Engine.JavaBridge.IsAvailable);
        var e = Assert.Throws<PlatformNotSupportedException>(() => _t.Engine.JavaBridge.GetStatic<int>("android.os.Build$VERSION", "SDK_INT"));
        Assert.Equal("not available", e.Message);
        // In semantic versioning a plus sign starts the build metadata, which the reported version
        // must not carry.
        Assert.DoesNotContain('+', _t.Engine.Application.Version);
        app.CollectGarbage();
        Assert.Throws<ArgumentException>(() => new EngineLoop(new EngineOptions { Identifier = "../up" }));
    }

    private sealed class PointerWatcher(List<string> seen) : Component
    {
        protected override void OnUpdate()
        {
            var input = Loop.Input;
            // The press is tested first because PointerPressed is true in that frame too; with
            // held first, a press would be reported as held.
            var state = input.PointerPressedThisFrame ? "down" : input.PointerReleasedThisFrame ? "up" : input.PointerPressed ? "held" : null;
            if (state is not null)
            {
                seen.Add(state + " " + input.PointerPosition.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
            }
        }
    }

    private sealed class Roller(List<string> log) : Component
    {
        protected override void OnStart() => StartRoutine(Roll());

        protected override void OnUpdate()
        {
            if (Loop.Input.GetKeyDown(Key.B))
            {
                log.Add("B at " + Loop.Time.FrameCount);
            }
        }

        private IEnumerator Roll()
        {
            while (true)
            {
                log.Add(Loop.Random.Range(0, 100) + ":" + Loop.Random.Range(0f, 1f));
                yield return new WaitForSeconds(0.05f);
            }
        }
    }

    private sealed class Reenters(HeadlessHost host) : Component
    {
        public Exception? Failure { get; set; }

        /// <summary>
        /// Once a failure is stored, ??= stops the nested Step from being tried again.
        /// Record.Exception catches the exception, so the outer frame can finish.
        /// </summary>
        protected override void OnUpdate() => Failure ??= Record.Exception(() => host.Step());
    }
}
