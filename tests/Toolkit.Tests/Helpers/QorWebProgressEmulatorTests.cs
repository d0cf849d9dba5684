/*
 * Drives the progress emulator on a headless engine whose clock moves 0.05 s for each step. Launch
 * starts it on the host and returns the list its callback fills, and that list keeps growing while
 * the test steps the host. The timings show one report for each 0.1 s of game time, the first at
 * once.
 */
using Engine.Hosting;
using Engine.Logging;
using Qor.Services.Helpers;
using Qor.Services.Platform;

namespace Toolkit.Tests.Helpers;

public sealed class QorWebProgressEmulatorTests : IDisposable
{
    private readonly HeadlessHost _host = new(timeStep: 0.05f);
    private readonly QorRuntime _runtime;

    /// <summary>
    /// The runtime needs the host's engine, so it is built here, once the host field has been set.
    /// </summary>
    public QorWebProgressEmulatorTests() => _runtime = new QorRuntime(_host.Engine).Enter();

    public void Dispose() => _runtime.Dispose();

    private List<float> Launch(float duration, CancellationToken token = default)
    {
        var reports = new List<float>();
        _host.Invoke(() => QorWebProgressEmulator.Launch(duration, token, reports.Add));
        return reports;
    }

    [Fact]
    public void Reports_each_step_of_game_time_and_never_one()
    {
        var reports = Launch(0.3f);
        Assert.Equal([0f], reports); // before Launch returns

        _host.Step(1);
        Assert.Single(reports); // 0.05 s of game time: no step yet
        _host.Step(20);

        // 0.3 s yields reports at 0, 0.1 and 0.2 s. The 21 steps cover more than 1 s, so the end
        // has passed without a report of 1.
        Assert.Equal(3, reports.Count);
        Assert.Equal(1 / 3f, reports[1], 3);
        Assert.Equal(2 / 3f, reports[2], 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void Nothing_is_reported_for_no_duration(float duration)
    {
        var reports = Launch(duration);
        _host.Step(10);
        Assert.Empty(reports);
    }

    [Fact]
    public void Cancellation_ends_it_quietly()
    {
        using var cancel = new CancellationTokenSource();
        var logged = new List<LogType>();
        _host.Engine.Log.MessageReceived += (_, _, type) => logged.Add(type);
        var reports = Launch(1f, cancel.Token);

        // Two steps make 0.1 s, enough for the second report. The 40 steps after the cancel would
        // cover the rest of the duration, so a count still at 2 shows that it stopped.
        _host.Step(2);
        cancel.Cancel();
        _host.Step(40);

        Assert.Equal(2, reports.Count);
        Assert.DoesNotContain(LogType.Exception, logged);
    }

    [Fact]
    public void Time_scale_zero_holds_the_reporter()
    {
        var reports = Launch(0.3f);
        // The first report was made inside Launch, before the clock is held. The 20 steps would
        // otherwise cover 1 s, well beyond the duration.
        _host.Engine.Time.TimeScale = 0;
        _host.Step(20);
        Assert.Single(reports);
    }
}
