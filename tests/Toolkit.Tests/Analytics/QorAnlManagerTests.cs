/*
 * Tests the analytics manager from set-up to sent events, with recording providers in place of the
 * production ones. Each test builds settings, calls Init, which also creates and starts a time
 * manager, and then compares the recorded lines. Stored play time has to be written before Init,
 * as the thresholds are measured against it. Stepping the host drives the periodic time events and
 * the delayed flushes.
 */
using Qor.Services.Ads;
using Qor.Services.Analytics;
using Qor.Services.Logging;
using Qor.Services.Payments;
using Qor.Services.Platform;
using Qor.Services.Prefs;
using Qor.Services.Time;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Analytics;

public sealed class QorAnlManagerTests : IDisposable
{
    private readonly QorTestEnv _env = new();
    private readonly TestAnlManager _manager = new();

    public void Dispose() => _env.Dispose();

    /// <summary>
    /// The parameters appended to each event. The zeros hold only while less than a minute has been
    /// played, so tests that advance the clock match on parts of the line instead.
    /// </summary>
    private string Common => "qor_game_ver=1.1,qor_config_ver=c2,qor_time_mins=0,qor_time_real_mins=0,qor_time_device_real_mins=0";

    [Fact]
    public void A_first_launch_with_lost_saves_sends_the_initial_calls_in_order()
    {
        // Null previous versions mark a first launch, which adds the first-version properties and
        // the first_launch event to the usual launch calls.
        Init(Settings(prevGameVer: null, prevConfigVer: null, isSavesLost: true));

        Assert.Equal(
        [
            "prop qor_game_ver=1.1",
            "prop qor_config_ver=c2",
            "prop qor_gdpr=Accepted",
            "prop qor_saves_lost=True",
            "event qor_saves_lost(reason=MainFailedBackupLoaded," + Common + ")",
            "prop qor_first_game_ver=1.1",
            "prop qor_first_config_ver=c2",
            "event qor_game(action=first_launch,device=" + QorPlatform.DeviceModel + "," + Common + ")",
            "event qor_gdpr(gdpr=Accepted," + Common + ")",
            "event qor_game(action=launch,device=" + QorPlatform.DeviceModel + "," + Common + ")",
            "event qor_time(session_start=True," + Common + ",battle=7)",
        ], _manager.Prod.Calls);
    }

    /// <summary>
    /// The expected texts stop before the closing bracket because the common parameters follow; an
    /// unchanged version pair expects no update event.
    /// </summary>
    [Theory]
    [InlineData("1.1", "c2", new string[0])]
    [InlineData("1.1", "c1", new[] { "qor_config_update(prev=c1,curr=c2" })]
    [InlineData("1.0", "c2", new[] { "qor_game_update(prev=1.0,curr=1.1" })]
    public void Version_changes_send_update_events(string prevGame, string prevConfig, string[] expected)
    {
        Init(Settings(prevGameVer: prevGame, prevConfigVer: prevConfig));

        var updates = _manager.Prod.Events.Where(e => e.Contains("_update(", StringComparison.Ordinal)).ToList();
        Assert.Equal(expected.Length, updates.Count);
        for (var i = 0; i < expected.Length; i++)
            Assert.StartsWith("event " + expected[i], updates[i]);
    }

    [Fact]
    public void A_tester_is_marked_on_every_provider_and_the_dummy_comes_first()
    {
        // What the dummy had logged by the time the production provider got each call.
        var dummyLinesBefore = new Dictionary<string, List<string>>();
        // TryAdd keeps the snapshot from the first time a line is seen. Were the dummy called
        // after the production provider, its message would be missing from that snapshot.
        _manager.Prod.OnCall = line => dummyLinesBefore.TryAdd(line, _env.Entries.Where(e => e.Msg.StartsWith("[dummy] ", StringComparison.Ordinal)).Select(e => e.Msg).ToList());

        Init(Settings(isTester: true, isDummyOn: true));

        Assert.Contains("[dummy] is tester: True", dummyLinesBefore["tester True"]);
        var launch = Assert.Single(dummyLinesBefore, c => c.Key.StartsWith("event qor_game(action=launch", StringComparison.Ordinal));
        Assert.Contains(launch.Value, m => m.StartsWith("[dummy] event: qor_game\naction: launch\n", StringComparison.Ordinal));
    }

    [Fact]
    public void Time_events_come_every_interval_above_the_threshold()
    {
        // Forty minutes already played put the player above the threshold of 30, so the interval
        // of 5 minutes applies rather than one minute.
        QorDb.SetFloat(QorDb.KEY_TIME_SECS_IN_GAME_FROM_INSTALL, 40 * 60f);
        Init(Settings(threshold: 30, interval: 5));
        _env.Host.TimeStep = 1f;

        // 295 seconds, just short of the interval, so no periodic event may have been sent.
        _env.Host.Step(4 * 60 + 55);
        Assert.DoesNotContain(_manager.Prod.Events, e => e.StartsWith("event qor_time(session_start=False", StringComparison.Ordinal));

        // Now 305 seconds have passed: one event, reporting 40 + 5 = 45 minutes.
        _env.Host.Step(10);
        var periodic = Assert.Single(_manager.Prod.Events, e => e.StartsWith("event qor_time(session_start=False", StringComparison.Ordinal));
        Assert.Contains("qor_time_mins=45", periodic);
    }

    [Fact]
    public void Below_the_threshold_a_time_event_comes_every_minute()
    {
        Init(Settings(threshold: 30, interval: 5));
        _env.Host.TimeStep = 1f;

        // 182 seconds at one second a frame pass three whole minutes, which gives three events;
        // the interval of 5 plays no part below the threshold.
        _env.Host.Step(3 * 60 + 2);

        Assert.Equal(3, _manager.Prod.Events.Count(e => e.StartsWith("event qor_time(session_start=False", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_time_event_interval_that_is_not_positive_fails_the_set_up()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Init(Settings(interval: 0)));
    }

    [Fact]
    public void A_closed_force_send_window_never_opens()
    {
        // Five minutes played against a limit of five: the limit itself is already outside the
        // window.
        QorDb.SetFloat(QorDb.KEY_TIME_SECS_IN_GAME_FROM_INSTALL, 5 * 60f);

        Init(Settings(isAutoForceSend: true, forceSendUntil: 5));

        Assert.DoesNotContain(_env.Entries, e => e.Msg.StartsWith("auto force send events", StringComparison.Ordinal));
    }

    [Fact]
    public void Inside_the_force_send_window_events_are_followed_by_one_debounced_flush()
    {
        Init(Settings(isAutoForceSend: true, forceSendUntil: 2));
        Assert.True(_env.HasLine("qor-Analytics", "auto force send events: true"));

        _env.Host.RunFor(1.1f);

        // Init sends several events in a row, yet they share a single flush.
        Assert.Single(_manager.Prod.Calls, c => c == "flush");
        _env.Host.TimeStep = 1f;
        // With 1.1 seconds already run, 121 more pass the two-minute limit, and the window closes.
        _env.Host.Step(121);
        Assert.True(_env.HasLine("qor-Analytics", "auto force send events: false"));
    }

    [Fact]
    public void Flush_requests_in_a_burst_give_one_flush_after_a_quiet_half_second()
    {
        // Automatic sending is off by default in Settings, so the flushes counted here come only
        // from the three requests below.
        Init(Settings());
        _env.Host.TimeStep = 0.05f;
        var flushTimes = new List<double>();

        // Forty frames of 0.05 seconds span 2 seconds, long enough for an unwanted second flush to
        // show up.
        for (var frame = 0; frame < 40; frame++)
        {
            if (frame is 0 or 2 or 4)
                _env.Invoke(_manager.ForceSendEvents);
            var before = _manager.Prod.Calls.Count(c => c == "flush");
            _env.Host.Step();
            // Comparing the count around each step ties the flush to the frame that made it, so
            // its time can be read from the clock.
            if (_manager.Prod.Calls.Count(c => c == "flush") > before)
                flushTimes.Add(_env.Host.Time.ScaledTime);
        }

        var flushAt = Assert.Single(flushTimes);
        // The requests fall in the first five frames, and the one flush is expected about a second
        // in on the scaled clock.
        Assert.InRange(flushAt, 0.99, 1.06);
    }

    [Fact]
    public void A_sandbox_purchase_of_a_user_marks_a_tester_and_reaches_no_marketing()
    {
        Init(Settings());

        _manager.LogPaymentEnded(Result(EQorPaymentResultType.SucceedSandbox, info: " "));

        var testerAt = _manager.Prod.Calls.IndexOf("tester True");
        // The result is followed directly by the common parameters, which shows that an info of
        // only spaces is left out.
        var endedAt = _manager.Prod.Calls.FindIndex(c => c.StartsWith("event qor_payment_ended(product_id=gems,provider=Dummy,result=success_sandbox,qor_game_ver", StringComparison.Ordinal));
        // A search that finds nothing gives -1, so the range check also fails when either line is
        // missing.
        Assert.InRange(testerAt, 0, endedAt - 1);
        Assert.Empty(_manager.Market.Payments);
    }

    [Theory]
    [InlineData(false, new[] { "gems" })]
    [InlineData(true, new string[0])]
    public void Only_a_real_purchase_of_a_user_reaches_marketing(bool isTester, string[] expected)
    {
        Init(Settings(isTester: isTester));

        _manager.LogPaymentEnded(Result(EQorPaymentResultType.Succeed, info: "card"));

        Assert.Equal(expected, _manager.Market.Payments);
        // The analytics event is sent for testers and users alike; only the marketing call depends
        // on who bought.
        Assert.Contains(_manager.Prod.Events, e => e.StartsWith("event qor_payment_ended(product_id=gems,provider=Dummy,result=success,info=card,", StringComparison.Ordinal));
    }

    [Fact]
    public void Ad_and_payment_events_carry_their_parameters()
    {
        Init(Settings());

        _manager.LogAdPlayStarted(new QorAdStartedDesc(EQorAdProvider.Dummy, EQorAdFormat.Rv, "net"));
        // Format 9 here and result 42 below are undefined values and must come out as "unknown"
        // rather than throw.
        _manager.LogAdPlayEnded(new QorAdEndedDesc(EQorAdProvider.Max, (EQorAdFormat)9, "net", false));
        _manager.LogPaymentStarted(new QorPaymentStartedDesc(EQorPaymentProvider.Store, "gems"));
        _manager.LogPaymentGrant("gems");
        _manager.LogPaymentEnded(Result((EQorPaymentResultType)42, info: null));

        // Takes the last five events, which skips those sent by Init, and cuts off the common
        // tail. An event without that tail would make the slice throw.
        var events = _manager.Prod.Events.TakeLast(5).Select(e => e[..e.IndexOf(",qor_game_ver", StringComparison.Ordinal)]).ToList();
        Assert.Equal(
        [
            "event qor_ad_started(format=rv,provider=Dummy,network=net",
            "event qor_ad_ended(format=unknown,is_success=False,provider=Max,network=net",
            "event qor_payment_started(product_id=gems,provider=Store",
            "event qor_payment_grant(product_id=gems",
            "event qor_payment_ended(product_id=gems,provider=Dummy,result=unknown",
        ], events);
    }

    [Fact]
    public void A_game_event_ends_with_the_common_parameters()
    {
        Init(Settings());

        // A null value is sent as "none", so the parameter stays in the event.
        _manager.Send("battle_win", "loc", null);

        Assert.Equal("event battle_win(loc=none," + Common + ")", _manager.Prod.Calls[^1]);
    }

    [Fact]
    public void Without_providers_events_are_dropped()
    {
        // Neither production nor dummy is switched on, so sending must do nothing and the user id
        // must be null instead of failing.
        var manager = new TestAnlManager();
        _env.Invoke(() => manager.Init(Settings(isProduction: false), CreateTime()));

        manager.Send("ev", "a", "b");

        Assert.Empty(manager.Prod.Calls);
        Assert.Null(manager.GetAnlServiceUserId());
    }

    private static QorPaymentResultDesc Result(EQorPaymentResultType type, string? info) =>
        new(EQorPaymentProvider.Dummy, type, "gems", null, "USD", 1.99, null, null, null, info);

    private void Init(QorAnlSettings settings)
    {
        var time = CreateTime();
        _env.Invoke(() => _manager.Init(settings, time));
    }

    /// <summary>
    /// The time manager is created and started before it is handed to Init, as the manager under
    /// test takes its minutes from it.
    /// </summary>
    private QorTimeManager CreateTime() => _env.On(() =>
    {
        var time = new QorTimeManager(true);
        time.Start();
        return time;
    });

    /// <summary>
    /// The defaults describe a returning user: same versions, saves intact, not a tester,
    /// production provider only. A test names just what it changes.
    /// </summary>
    private static QorAnlSettings Settings(string? prevGameVer = "1.1", string? prevConfigVer = "c2", bool isSavesLost = false,
        bool isTester = false, bool isDummyOn = false, bool isProduction = true, int threshold = 120, int interval = 5,
        bool isAutoForceSend = false, int forceSendUntil = 2) =>
        new(isProduction, isDummyOn, isTester, EQorGdpr.Accepted, prevGameVer, "1.1", prevConfigVer, "c2", isSavesLost,
            "MainFailedBackupLoaded", "00000000-0000-0000-0000-000000000000", EQorLogLvl.Warn, true, threshold, interval,
            isAutoForceSend, forceSendUntil);
}
