/*
 * Drives QorBackendHelper.Init with a dependency check that the test answers by hand and a host
 * that it steps by hand. Each test starts Init through _fx.Run, releases the pending check with
 * Answer or Fail, then steps the host until the task is done, because callers continue on the main
 * thread. The order matters: Answer completes only the check pending at that moment and puts a
 * fresh one in its place.
 */
using Qor.Services.Backend;
using Qor.Services.Logging;

namespace Toolkit.Tests.Backend;

public sealed class QorBackendHelperTests : IDisposable
{
    private readonly BackendFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void Two_callers_share_one_check_and_its_result_on_the_main_thread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        int? resumedOn = null;
        // The lambda notes its thread right after the await. The check completes on a worker, so
        // resumedOn shows whether Init brought its caller back.
        var first = _fx.Run(async () =>
        {
            var ok = await QorBackendHelper.Init();
            resumedOn = Environment.CurrentManagedThreadId;
            return ok;
        });
        var second = _fx.Run(QorBackendHelper.Init);

        // Stepping alone must not finish the check, so the status is still Initing before the
        // answer.
        _fx.Host.Step(3);
        Assert.Equal(QorBackendHelper.EStatus.Initing, QorBackendHelper.Status);
        _fx.Backend.Answer(EQorDependencyStatus.Available);
        _fx.StepUntilDone(Task.WhenAll(first, second));

        Assert.True(BackendFixture.ResultOf(first));
        Assert.True(BackendFixture.ResultOf(second));
        Assert.Equal(1, _fx.Backend.Calls);
        Assert.Equal(mainThread, resumedOn);
    }

    [Fact]
    public void After_success_init_answers_at_once_without_asking_again()
    {
        var first = _fx.Run(QorBackendHelper.Init);
        _fx.Backend.Answer(EQorDependencyStatus.Available);
        _fx.StepUntilDone(first);

        var again = _fx.Run(QorBackendHelper.Init);

        // Nothing was stepped since Run, so Init must have completed synchronously here.
        Assert.True(again.IsCompletedSuccessfully);
        Assert.True(BackendFixture.ResultOf(again));
        Assert.Equal(1, _fx.Backend.Calls);
    }

    [Fact]
    public void A_failed_check_logs_and_runs_again_next_time()
    {
        var log = new Logging.LogCapture(runtime: _fx.Runtime);
        var first = _fx.Run(QorBackendHelper.Init);
        _fx.Backend.Answer(EQorDependencyStatus.UnavailableMissing);
        _fx.StepUntilDone(first);

        Assert.False(BackendFixture.ResultOf(first));
        Assert.Equal(QorBackendHelper.EStatus.NotInited, QorBackendHelper.Status);
        var e = Assert.Single(log.Entries);
        Assert.Equal((EQorLogLvl.Err, "qor-Analytics", "init failed: UnavailableMissing"), (e.Lvl, e.Tag, e.Msg));

        var second = _fx.Run(QorBackendHelper.Init);
        // This answers the second check; the first answer completed a source that is already used
        // up.
        _fx.Backend.Answer(EQorDependencyStatus.Available);
        _fx.StepUntilDone(second);
        Assert.True(BackendFixture.ResultOf(second));
        Assert.Equal(2, _fx.Backend.Calls);
    }

    [Fact]
    public void A_throwing_check_fails_its_caller_and_leaves_no_one_waiting()
    {
        var first = _fx.Run(QorBackendHelper.Init);
        var waiting = _fx.Run(QorBackendHelper.Init);
        _fx.Backend.Fail(new InvalidOperationException("sdk broke"));
        // WhenAll faults along with first. WhenAny wraps it in a task that succeeds, so the wait
        // ends once both callers have finished, whatever their outcome.
        _fx.StepUntilDone(Task.WhenAny(Task.WhenAll(first, waiting)));

        Assert.True(first.IsFaulted);
        Assert.Equal("sdk broke", first.Exception!.InnerException!.Message);
        // Only the caller that started the check sees the exception; the one that joined it gets
        // false.
        Assert.False(BackendFixture.ResultOf(waiting));
        Assert.Equal(QorBackendHelper.EStatus.NotInited, QorBackendHelper.Status);

        var retry = _fx.Run(QorBackendHelper.Init);
        _fx.Backend.Answer(EQorDependencyStatus.Available);
        _fx.StepUntilDone(retry);
        Assert.True(BackendFixture.ResultOf(retry));
    }

    [Fact]
    public void The_local_backend_is_always_ready()
    {
        _fx.Runtime.BackendSdk = new QorLocalBackend();
        var init = _fx.Run(QorBackendHelper.Init);
        _fx.StepUntilDone(init);
        Assert.True(BackendFixture.ResultOf(init));
        Assert.True(QorBackendHelper.IsInited);
    }
}
