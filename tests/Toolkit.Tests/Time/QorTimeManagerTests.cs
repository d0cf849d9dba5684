/*
 * Checks the game's clocks and counters: time since install, network time and the offline seconds
 * queued after a pause. Two time sources are under the test's control, the manual device clock and
 * _netUnixSecs, which the local server reports as network time; neither moves unless a test moves
 * it, while stepped frames advance game time. Most tests fill the stored keys first, then set up
 * the server, then call Create, because the manager picks up stored values and the endpoint from
 * there on. StepUntilNetTime then runs frames until the first synchronisation is done.
 */
using System.Globalization;
using Qor.Services.Logging;
using Qor.Services.Prefs;
using Qor.Services.Time;
using Toolkit.Tests.Support;
using static Toolkit.Tests.Support.LocalHttpServer;

namespace Toolkit.Tests.Time;

public sealed class QorTimeManagerTests : IDisposable
{
    private const string Tag = "qor-Time";

    private readonly ManualClock _clock = new();
    private readonly QorTestEnv _env;
    private LocalHttpServer? _server;
    private long _netUnixSecs;

    public QorTimeManagerTests()
    {
        _env = new QorTestEnv(_clock);
        // Network time runs 100 s ahead of the device clock, so a test that mixes up the two
        // sources fails.
        _netUnixSecs = _clock.GetUtcNow().ToUnixTimeSeconds() + 100;
    }

    private DateTime NetNow => DateTime.UnixEpoch.AddSeconds(_netUnixSecs);

    public void Dispose()
    {
        _server?.Dispose();
        _env.Dispose();
    }

    [Fact]
    public void First_launch_starts_the_clocks_at_zero_and_queues_no_offline_time()
    {
        ServeNetTime();
        var manager = Create();

        StepUntilNetTime(manager);

        Assert.InRange(manager.DeviceSecsInRealFromInstall, 0, 0.001f);
        Assert.True(_env.HasLine(Tag, "[offline] no last exit net time"));
        Assert.False(manager.TryPopOfflineSecs(out _));
        // Start does not store the install time: the key still reads as the default 0 until
        // SaveTimers writes it.
        Assert.Equal(0, QorDb.GetLong(QorDb.KEY_TIME_DEVICE_UTC_INSTALL_TIME, 0));

        manager.SaveTimers();

        Assert.Equal(_clock.GetUtcNow().UtcTicks, QorDb.GetLong(QorDb.KEY_TIME_DEVICE_UTC_INSTALL_TIME, 0));
        Assert.True(manager.TryGetNetUtcTime(out var net));
        Assert.Equal(NetNow, net, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void Making_the_manager_starts_nothing_until_its_start_step()
    {
        QorTimeManager manager = null!;
        _env.Invoke(() => manager = new QorTimeManager(useDeviceTimeAsNet: true));

        _env.Host.Step(10);

        // The constructor adds nothing to the scene, so ten frames leave the counters at zero.
        // Start adds the one root object, and a second Start throws.
        Assert.Empty(_env.Host.Scene.Roots);
        Assert.Equal(0f, manager.SecsInGameFromInstall);
        Assert.False(manager.TryGetNetUtcTime(out _));

        _env.Invoke(manager.Start);
        _env.Host.Step(10);

        Assert.Single(_env.Host.Scene.Roots);
        Assert.True(manager.SecsInGameFromInstall > 0f);
        Assert.True(manager.TryGetNetUtcTime(out _));
        Assert.Throws<InvalidOperationException>(() => _env.Invoke(manager.Start));
    }

    [Fact]
    public void A_long_frame_counts_one_second()
    {
        var manager = Create(useDeviceTimeAsNet: true);
        // One frame of 3 s must add 1 s to both counters, so a long stall is not counted as play
        // time.
        _env.Host.TimeStep = 3f;

        _env.Host.Step();

        Assert.Equal(1f, manager.SecsInGameFromInstall);
        Assert.Equal(1f, manager.NetSecsInRealFromInstall);
    }

    [Fact]
    public void The_per_frame_timer_allocates_nothing()
    {
        var manager = Create(useDeviceTimeAsNet: true);
        // Lets first-use allocations happen before the measurement. With the 100 measured frames
        // this makes 110, at about 1/60 s each, or 1.83 s, which is the range checked at the end.
        _env.Host.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _env.Host.Step(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.InRange(manager.SecsInGameFromInstall, 1.8f, 1.9f);
    }

    [Fact]
    public void Counters_keep_advancing_past_the_point_where_a_float_sum_stalls()
    {
        // At 524288 (2^19) neighbouring floats are 0.0625 apart, so adding a frame of about 0.0167
        // rounds back to the same number. Sixty frames still have to add up to one second, so the
        // running sum must be kept more finely than a float.
        QorDb.SetFloat(QorDb.KEY_TIME_SECS_IN_GAME_FROM_INSTALL, 524288f);
        var manager = Create(useDeviceTimeAsNet: true);

        _env.Host.Step(60);
        manager.SaveTimers();

        Assert.Equal(524289f, QorDb.GetFloat(QorDb.KEY_TIME_SECS_IN_GAME_FROM_INSTALL, 0));
    }

    [Fact]
    public void The_device_clock_can_stand_in_for_the_network_clock()
    {
        var manager = Create(useDeviceTimeAsNet: true);

        Assert.True(manager.TryGetNetUtcTime(out var net));
        // Exact equality holds because the manual clock stands still between the two reads.
        Assert.Equal(_clock.GetUtcNow().UtcDateTime, net);
        Assert.DoesNotContain("[net] start fetch", _env.Lines(Tag));
    }

    [Fact]
    public void A_pause_is_queued_as_offline_time_less_the_sync_timer_and_only_once()
    {
        // The last exit lies 3600 s back and 10 s are already on the sync timer, which leaves at
        // most 3590 s to queue; the time this synchronisation takes comes off as well, hence the
        // lower bound of 3560.
        QorDb.SetLong(QorDb.KEY_OFFLINE_LAST_EXIT_NET_TIME, NetNow.AddHours(-1).Ticks);
        QorDb.SetFloat(QorDb.KEY_TIME_SYNC_DUR, 10f);
        ServeNetTime();
        var manager = Create();

        StepUntilNetTime(manager);

        Assert.True(manager.TryPopOfflineSecs(out var offline));
        Assert.InRange(offline, 3560f, 3590f);
        Assert.InRange(manager.NetSecsInRealFromInstall, 3560f, 3600f);
        // The sync timer must be cleared once subtracted, or the next pause would be shortened by
        // it again.
        Assert.Equal(0f, QorDb.GetFloat(QorDb.KEY_TIME_SYNC_DUR, -1));
        Assert.False(manager.TryPopOfflineSecs(out _));

        // a launch that ends without saving its timers: the next one must not queue the hour again
        var next = Create();
        StepUntilNetTime(next);
        // A few seconds may be queued for the new launch; more than 5 s would mean that the old
        // exit time was used twice.
        Assert.False(next.TryPopOfflineSecs(out var again) && again > 5f);
    }

    [Fact]
    public void A_network_clock_behind_the_last_exit_queues_nothing()
    {
        // The last exit is an hour ahead of network time, so the gap is negative and must be
        // queued as 0 rather than taken from the player.
        QorDb.SetLong(QorDb.KEY_OFFLINE_LAST_EXIT_NET_TIME, NetNow.AddHours(1).Ticks);
        ServeNetTime();
        var manager = Create();

        StepUntilNetTime(manager);

        Assert.Contains(_env.Lines(Tag), l => l.StartsWith("[offline] enqueue 0,", StringComparison.Ordinal));
        Assert.False(manager.TryPopOfflineSecs(out _));
    }

    [Fact]
    public void Timers_saved_while_synchronising_keep_the_sync_timer_instead_of_an_exit_time()
    {
        _env.SetHost("time", "http://127.0.0.1:1"); // refused at once, so the sync never ends
        var manager = Create();
        // Thirty frames of about 1/60 s put 0.5 s on the sync timer, the middle of the range
        // below.
        _env.Host.Step(30);

        manager.SaveTimers();

        Assert.InRange(QorDb.GetFloat(QorDb.KEY_TIME_SYNC_DUR, 0), 0.4f, 0.6f);
        // Without network time there is no valid exit time to store, so the key keeps its default.
        Assert.Equal(0, QorDb.GetLong(QorDb.KEY_OFFLINE_LAST_EXIT_NET_TIME, 0));
        Assert.False(manager.TryGetNetUtcTime(out _));
    }

    [Fact]
    public void A_resume_soon_after_saving_keeps_the_known_delta()
    {
        ServeNetTime();
        var manager = Create();
        StepUntilNetTime(manager);
        manager.SaveTimers();
        // Both clocks move by the same 2 s, so the known difference between them still holds.
        // Synchronize can then reuse it: the server sees no second request, and the 2 s are queued
        // as offline time.
        _clock.Advance(TimeSpan.FromSeconds(2));
        _netUnixSecs += 2;

        _env.Invoke(manager.Synchronize);
        _env.Host.Step(3);

        Assert.Contains(_env.Lines(Tag), l => l.StartsWith("[net] time delta in safe range: 2", StringComparison.Ordinal));
        Assert.Single(_server!.Requests);
        Assert.True(manager.TryPopOfflineSecs(out var offline));
        Assert.InRange(offline, 1.5f, 2.5f);
    }

    /// <summary>
    /// A null message accepts any error text, used where the wording comes from the JSON parser.
    /// </summary>
    [Theory]
    [InlineData(500, """{"unix_timestamp": 1}""", "req result: ProtocolError")]
    [InlineData(200, "  ", "raw resp is empty")]
    [InlineData(200, "null", "resp is null")]
    [InlineData(200, """{"other": 5}""", "unix secs is 0")]
    [InlineData(200, "not json", null)]
    public void Every_bad_answer_is_an_error_and_the_clock_stays_unknown(int status, string body, string? message)
    {
        Serve(_ => new Reply(status, body));
        var manager = Create();

        StepUntil(() => _env.Entries.Exists(e => e.Lvl == EQorLogLvl.Err && e.Tag == Tag));

        // Takes the first match, since a retry may have added another error by now.
        var err = _env.Entries.First(e => e.Lvl == EQorLogLvl.Err && e.Tag == Tag);
        if (message != null)
            Assert.StartsWith(message, err.Exc!.Message);
        Assert.False(manager.TryGetNetUtcTime(out var none));
        Assert.Equal(0, none.Ticks);
    }

    [Fact]
    public void A_time_scale_of_zero_holds_the_retry_but_not_the_counters()
    {
        Serve(_ => new Reply(503, string.Empty));
        var manager = Create();
        StepUntil(() => _env.Entries.Exists(e => e.Lvl == EQorLogLvl.Err && e.Tag == Tag));
        _env.Host.Time.TimeScale = 0;

        // 300 frames of about 1/60 s are 5 s, and the frames before them lift the counter above
        // that. The retry wait follows scaled time and stands still, so the server has still seen
        // one request.
        _env.Host.Step(300);

        Assert.Single(_server!.Requests);
        Assert.True(manager.SecsInGameFromInstall > 5f);
    }

    [Fact]
    public void Offline_seconds_are_popped_whole_once()
    {
        // Queued seconds live in the preferences, so a new manager finds what an earlier launch
        // left; popping takes the whole amount and stores 0.
        QorDb.SetFloat(QorDb.KEY_OFFLINE_QUEUED_OFFLINE_SECS, 42.5f);
        var manager = Create(useDeviceTimeAsNet: true);

        Assert.True(manager.TryPopOfflineSecs(out var secs));
        Assert.Equal(42.5f, secs);
        Assert.False(manager.TryPopOfflineSecs(out _));
        Assert.Equal(0f, QorDb.GetFloat(QorDb.KEY_OFFLINE_QUEUED_OFFLINE_SECS, -1));
    }

    /// <summary>
    /// Division drops the remainder: 119.9 s is 1.998 minutes and gives 1, not 2.
    /// </summary>
    [Theory]
    [InlineData(119.9f, 1)]
    [InlineData(59.9f, 0)]
    [InlineData(60f, 1)]
    public void Minutes_are_truncated(float secs, int mins)
    {
        Assert.Equal(mins, QorTimeManager.ToMins(secs));
    }

    [Theory]
    [InlineData(1, 3590f, 3610f)]
    [InlineData(-1, 0f, 0f)]
    public void A_debug_shift_of_the_network_clock_queues_forward_shifts(int hours, float min, float max)
    {
        var manager = Create(useDeviceTimeAsNet: true);

        manager.DebugChangeNetTime(TimeSpan.FromHours(hours));

        Assert.True(manager.TryGetNetUtcTime(out var net));
        Assert.Equal(_clock.GetUtcNow().UtcDateTime.AddHours(hours), net);
        // The return value is ignored because the backward shift has nothing to pop; the range
        // decides both rows, about 3600 s forward and exactly 0 back.
        manager.TryPopOfflineSecs(out var offline);
        Assert.InRange(offline, min, max);
    }

    [Fact]
    public void A_debug_shift_needs_the_network_clock()
    {
        _env.SetHost("time", "http://127.0.0.1:1");
        var manager = Create();

        manager.DebugChangeNetTime(TimeSpan.FromHours(1));

        // This warning carries the tag "Time", not the "qor-Time" of the Tag constant.
        Assert.True(_env.HasLine(EQorLogLvl.Warn, "Time", "net time is not ready"));
    }

    [Fact]
    public void Damaged_stored_counters_read_as_zero()
    {
        // NaN and negative values must not reach the running sums, where NaN would spread to every
        // later total. A negative install time counts as none, so the device count starts from
        // now.
        QorDb.SetFloat(QorDb.KEY_TIME_SECS_IN_GAME_FROM_INSTALL, float.NaN);
        QorDb.SetFloat(QorDb.KEY_TIME_SECS_IN_REAL_FROM_INSTALL, -5f);
        QorDb.SetStr(QorDb.KEY_TIME_DEVICE_UTC_INSTALL_TIME, "-12");

        var manager = Create(useDeviceTimeAsNet: true);

        Assert.Equal(0f, manager.SecsInGameFromInstall);
        Assert.Equal(0f, manager.NetSecsInRealFromInstall);
        Assert.InRange(manager.DeviceSecsInRealFromInstall, 0, 0.001f);
    }

    /// <summary>
    /// Constructs and starts the manager in one call on the main thread, so its waits resume there.
    /// Unless the device clock stands in, network time is still unknown when this returns.
    /// </summary>
    private QorTimeManager Create(bool useDeviceTimeAsNet = false)
    {
        QorTimeManager? manager = null;
        _env.Invoke(() =>
        {
            manager = new QorTimeManager(useDeviceTimeAsNet);
            manager.Start();
        });
        return manager!;
    }

    /// <summary>
    /// The field is read anew for each request, so a test can move network time after the server
    /// has started.
    /// </summary>
    private void ServeNetTime() => Serve(_ => Ok("{\"unix_timestamp\": " + _netUnixSecs.ToString(CultureInfo.InvariantCulture) + "}"));

    private void Serve(Func<Request, Reply> handler)
    {
        _server = new LocalHttpServer(handler);
        _env.SetHost("time", _server.BaseUrl);
    }

    /// <summary>
    /// Waits for an "[offline]" entry as well as network time, because the tests go on to check the
    /// offline queue.
    /// </summary>
    private void StepUntilNetTime(QorTimeManager manager) =>
        StepUntil(() => manager.TryGetNetUtcTime(out _) && _env.Entries.Exists(e => e.Msg.StartsWith("[offline]", StringComparison.Ordinal)));

    private void StepUntil(Func<bool> condition) => _env.StepUntil(condition, 3000);
}
