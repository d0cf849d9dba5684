/*
 * Checks when routines, written as iterator methods, run, wait, end and fail in relation to
 * frames. A routine starts on the Probe component made by the constructor and runs inside
 * StartRoutine up to its first wait; later parts run as the host steps. Bodies write to the shared
 * _log, often with the frame number, so a test can tell in which frame a part ran. IsRunning and
 * Completion then show whether the routine finished, was cancelled or faulted.
 */
using System.Collections;
using Engine.Routines;
using Engine.Tests.Support;

namespace Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly TestHost _t = new();
    private readonly Probe _owner;
    private readonly List<string> _log = [];

    public RoutineTests()
    {
        _owner = _t.Scene.Create("owner").AddComponent<Probe>();
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Reads 0 until the first step, so a log entry ending in 0 was written inside StartRoutine.
    /// </summary>
    private int Frame => _t.Engine.Time.FrameCount;

    [Fact]
    public void Runs_synchronously_up_to_its_first_yield_then_once_per_frame()
    {
        IEnumerator Body()
        {
            _log.Add("a" + Frame);
            yield return null;
            _log.Add("b" + Frame);
            yield return null;
            _log.Add("c" + Frame);
        }

        var routine = _owner.StartRoutine(Body());
        Assert.Equal(["a0"], _log);

        // The body ends in frame 2; the third step shows that nothing more runs afterwards.
        _t.Host.Step(3);
        Assert.Equal(["a0", "b1", "c2"], _log);
        Assert.False(routine.IsRunning);
    }

    [Theory]
    // Whatever the first yield is, nothing past it runs inside start, and a zero wait ends next frame.
    [InlineData("null")]
    [InlineData("seconds0")]
    [InlineData("until-true")]
    public void A_routine_that_yields_at_once_runs_its_rest_in_the_next_frame(string firstYield)
    {
        IEnumerator Body()
        {
            yield return firstYield switch
            {
                "seconds0" => new WaitForSeconds(0f),
                "until-true" => new WaitUntil(() => true),
                _ => null,
            };
            _log.Add("rest" + Frame);
        }

        var routine = _owner.StartRoutine(Body());
        Assert.Empty(_log);
        Assert.True(routine.IsRunning);

        // The second step is spare: "rest1" shows that each kind of wait ended in frame 1, neither
        // inside start nor a frame later.
        _t.Host.Step(2);
        Assert.Equal(["rest1"], _log);
    }

    [Fact]
    public void A_routine_that_ends_without_waiting_completes_inside_start()
    {
        IEnumerator Body()
        {
            _log.Add("only");
            yield break;
        }

        var routine = _owner.StartRoutine(Body());

        Assert.Equal(["only"], _log);
        Assert.False(routine.IsRunning);
        // Completion is already settled when StartRoutine returns, without a single step.
        Assert.True(routine.Completion.IsCompletedSuccessfully);
    }

    [Fact]
    public void Nested_enumerators_run_in_place_and_finishing_one_resumes_the_parent_at_once()
    {
        IEnumerator Inner()
        {
            _log.Add("inner" + Frame);
            yield break;
        }

        IEnumerator Outer()
        {
            // Yielding an enumerator costs no frame by itself: Inner ends without waiting, so both
            // entries carry frame 0 and no step is needed.
            yield return Inner();
            _log.Add("outer" + Frame);
        }

        _owner.StartRoutine(Outer());

        Assert.Equal(["inner0", "outer0"], _log);
    }

    [Fact]
    public void Wait_for_seconds_counts_scaled_time_and_stands_still_at_time_scale_zero()
    {
        // A host of its own, because the sums below need a fixed step of 0.1 seconds.
        var host = new TestHost(timeStep: 0.1f);
        var owner = host.Scene.Create("o").AddComponent<Probe>();
        var done = false;
        IEnumerator Body()
        {
            yield return new WaitForSeconds(0.5f);
            done = true;
        }

        owner.StartRoutine(Body());
        host.Engine.Time.TimeScale = 0f;
        // Twenty frames would be 2 seconds at normal speed, four times the wait, but at scale 0
        // they add nothing.
        host.Host.Step(20);
        Assert.False(done);

        host.Engine.Time.TimeScale = 1f;
        // Four frames make 0.4 of the 0.5 seconds; the fifth completes the wait. Time from the
        // frozen frames would end it too early.
        host.Host.Step(4);
        Assert.False(done);
        host.Host.Step(1);
        Assert.True(done);
        host.Dispose();
    }

    [Fact]
    public void Wait_until_wait_while_and_custom_waits_are_checked_every_frame()
    {
        var flag = false;
        var custom = new Countdown(2);
        IEnumerator Body()
        {
            yield return new WaitUntil(() => flag);
            _log.Add("until");
            yield return new WaitWhile(() => flag);
            _log.Add("while");
            yield return custom;
            _log.Add("custom");
        }

        _owner.StartRoutine(Body());
        // The flag is still false, so three checks leave the first wait in place.
        _t.Host.Step(3);
        Assert.Empty(_log);

        flag = true;
        _t.Host.Step();
        Assert.Equal(["until"], _log);

        // The second wait needs the flag to drop again, so each wait is released by its own change
        // and takes its own frame.
        flag = false;
        _t.Host.Step();
        Assert.Equal(["until", "while"], _log);

        // Countdown(2) answers true, true, false, so at one check per frame it lets go in the
        // third.
        _t.Host.Step(3);
        Assert.Equal(["until", "while", "custom"], _log);
    }

    [Fact]
    public void Stop_ends_the_routine_and_cancels_its_completion_and_a_routine_can_wait_for_another()
    {
        IEnumerator Forever()
        {
            while (true)
            {
                yield return null;
            }
        }

        var endless = _owner.StartRoutine(Forever());
        // Declared after endless is started, since it yields that routine as something to wait
        // for.
        IEnumerator Waiter()
        {
            yield return endless;
            _log.Add("after");
        }

        _owner.StartRoutine(Waiter());
        _t.Host.Step(3);
        Assert.Empty(_log);

        // Being stopped counts as ending for the waiter: it resumes in the next step, although
        // endless was cancelled and never ran to its end.
        _owner.StopRoutine(endless);
        _t.Host.Step();

        Assert.Equal(["after"], _log);
        Assert.True(endless.Completion.IsCanceled);
    }

    [Fact]
    public void Stop_from_inside_the_routine_ends_it_at_that_yield()
    {
        Routine? self = null;
        IEnumerator Body()
        {
            // This first wait is needed: self is assigned only once StartRoutine returns, so it
            // would still be null in the part that runs inside start.
            yield return null;
            // Stop does not cut the body short here; control runs on to the next yield and is not
            // resumed from it.
            self!.Stop();
            yield return null;
            _log.Add("never");
        }

        self = _owner.StartRoutine(Body());
        _t.Host.Step(3);

        Assert.False(self.IsRunning);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_routine_whose_last_step_deactivates_its_own_object_ends_quietly()
    {
        IEnumerator HideLater()
        {
            yield return null;
            // This stops the routine while its own last step is still running. The body then ends
            // normally, yet Completion must stay cancelled and no exception may be logged.
            _owner.Owner.SetActive(false);
        }

        var hiding = _owner.StartRoutine(HideLater());
        _t.Host.Step(2);

        Assert.False(hiding.IsRunning);
        Assert.True(hiding.Completion.IsCanceled);
        Assert.Empty(_t.Exceptions);
    }

    [Fact]
    public void Deactivating_or_destroying_the_object_stops_its_routines_but_disabling_the_component_does_not()
    {
        IEnumerator Ticker(string name)
        {
            while (true)
            {
                _log.Add(name);
                yield return null;
            }
        }

        var ticking = _owner.StartRoutine(Ticker("t"));
        // Disabling only the component leaves the object active, and the routine goes on.
        _owner.Enabled = false;
        _t.Host.Step();
        Assert.True(ticking.IsRunning);

        _owner.Owner.SetActive(false);
        // Checked with no step in between, so deactivation stops routines at once.
        Assert.False(ticking.IsRunning);
        // An inactive object refuses new routines by throwing.
        Assert.Throws<InvalidOperationException>(() => _owner.StartRoutine(Ticker("x")));

        _owner.Owner.SetActive(true);
        var second = _owner.StartRoutine(Ticker("s"));
        _owner.Owner.Destroy();
        // Destroy is carried out during a frame, so the check comes after a step.
        _t.Host.Step();
        Assert.False(second.IsRunning);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ends_while_the_frame_goes_on()
    {
        IEnumerator Body()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }

        IEnumerator Other()
        {
            yield return null;
            _log.Add("other ran");
        }

        var broken = _owner.StartRoutine(Body());
        // Started after the broken routine, so its log entry shows that the failure did not stop
        // the rest of the frame.
        _owner.StartRoutine(Other());
        _t.Host.Step();

        Assert.False(broken.IsRunning);
        // The exception is reported twice over: as a fault on Completion and in the host's
        // exception log.
        Assert.True(broken.Completion.IsFaulted);
        Assert.Equal(["other ran"], _log);
        Assert.Contains(_t.Exceptions, e => e.Contains("routine broke", StringComparison.Ordinal));
    }

    [Fact]
    public void A_routine_can_be_awaited_to_its_end()
    {
        IEnumerator Body()
        {
            yield return null;
            yield return null;
        }

        Task? awaiting = null;
        _t.Host.Invoke(() => awaiting = AwaitRoutine(_owner.StartRoutine(Body())));
        // Body ends in frame 2, so the third step is one to spare for the awaiting code.
        _t.Host.Step(3);

        Assert.True(awaiting!.IsCompletedSuccessfully);
        Assert.Equal(["awaited"], _log);
    }

    private async Task AwaitRoutine(Routine routine)
    {
        await routine.Completion;
        _log.Add("awaited");
    }

    private sealed class Countdown(int frames) : CustomWait
    {
        private int _left = frames;

        /// <summary>
        /// Each read uses up one count, so the result depends on how often it is read: from 2 it
        /// gives true, true, then false.
        /// </summary>
        public override bool KeepWaiting => _left-- > 0;
    }
}
