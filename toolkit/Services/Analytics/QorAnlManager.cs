/*
 * Turns game, ad and payment happenings into analytics events and user properties. Init stores the
 * settings, adds the providers, sends the launch events and starts the optional background loops,
 * so it must run before the other calls. Each event is built in the shared buffer by EventStart,
 * EventParam and EventSend, and the last of these adds the common parameters and passes the buffer
 * to the production providers. Successful real purchases also go to the market providers. Flushes
 * are requested through ForceSendEvents and merged by a debounce loop.
 */
using Qor.Services.Ads;
using Qor.Services.Logging;
using Qor.Services.Payments;
using Qor.Services.Platform;
using Qor.Services.Time;

namespace Qor.Services.Analytics;

/// <summary>
/// The analytics façade. The game derives its manager from it and composes events in the one reusable buffer;
/// every event gets the common version and time parameters and goes to every production provider in order.
/// </summary>
public abstract class QorAnlManager
{
    private const float ForceSendDebounceSecs = 0.5f;
    private const float SecsPerMin = 60f;

    private readonly List<QorAnlProdProvider> _prodProviders = [];
    private readonly List<QorAnlMarketProvider> _marketProviders = [];
    /// <summary>
    /// One event is built at a time: an EventStart before the pending EventSend discards the
    /// parameters collected so far.
    /// </summary>
    private readonly QorAnlEventDto _dto = new();
    private QorAnlSettings _settings = null!;
    private QorTimeManager _timeManager = null!;
    /// <summary>
    /// True only inside the window of AsyncForceSendWindow; meanwhile each EventSend also requests
    /// a flush.
    /// </summary>
    private bool _isAutoForceSendEvents;
    /// <summary>
    /// Going marks a running debounce loop, so that a second one isn't started; Triggered tells
    /// that loop that another request came in.
    /// </summary>
    private bool _isForceSendEventsGoing;
    private bool _isForceSendEventsTriggered;

    /// <summary>
    /// Call it once: a second call would add the providers again and start further loops.
    /// </summary>
    public void Init(QorAnlSettings settings, QorTimeManager timeManager)
    {
        // AsyncTimeEvents divides by the interval, so zero would throw there, and a negative one
        // would give a target already passed and events without pause. The check is skipped when
        // time events are off, as the value is then unused.
        if (settings.IsAutoSendTimeEvents && settings.AutoSendTimeEventsIntervalAfterThreshold <= 0)
            throw new ArgumentOutOfRangeException(nameof(settings), settings.AutoSendTimeEventsIntervalAfterThreshold, "time events interval must be positive");

        _settings = settings;
        _timeManager = timeManager;
        if (settings.IsDummyOn)
            _prodProviders.Add(new QorAnlProdProviderDummy());
        if (settings.IsProduction)
        {
            _prodProviders.Add(CreateServiceProvider(settings));
            _marketProviders.Add(CreateSocialProvider());
        }

        // Comes after the providers are added, because properties and events go only to those in
        // the lists at that moment.
        SendInitialEvents();
        if (settings.IsAutoSendTimeEvents)
            QorPlatform.Forget(AsyncTimeEvents(settings.AutoSendTimeEventsThreshold, settings.AutoSendTimeEventsIntervalAfterThreshold));
        if (settings.IsAutoForceSendEvents)
            QorPlatform.Forget(AsyncForceSendWindow(settings.AutoForceSendEventsUntilMins));
    }

    /// <summary>Requests a flush of every production provider, debounced by half a second of game time.</summary>
    public void ForceSendEvents()
    {
        // Set before the test below, so a loop already waiting sees the request and waits one more
        // period.
        _isForceSendEventsTriggered = true;
        if (!_isForceSendEventsGoing)
            QorPlatform.Forget(AsyncForceSendEvents());
    }

    /// <summary>
    /// Null when no service provider is in use, and also while the service has not yet delivered
    /// the id.
    /// </summary>
    public string? GetAnlServiceUserId()
    {
        foreach (var provider in _prodProviders)
        {
            if (provider is QorAnlProdProviderService service)
                return service.UserId;
        }

        return null;
    }

    internal void LogGameActionPause() => LogGameAction("pause");

    internal void LogGameActionResume() => LogGameAction("resume");

    internal void LogAdPlayStarted(QorAdStartedDesc desc)
    {
        EventStart("qor_ad_started");
        EventParam("format", FormatText(desc.Format));
        EventParam("provider", desc.Provider.ToString());
        EventParam("network", desc.Network);
        EventSend();
    }

    internal void LogAdPlayEnded(QorAdEndedDesc desc)
    {
        EventStart("qor_ad_ended");
        EventParam("format", FormatText(desc.Format));
        EventParam("is_success", desc.IsSuccess);
        EventParam("provider", desc.Provider.ToString());
        EventParam("network", desc.Network);
        EventSend();
    }

    internal void LogPaymentStarted(QorPaymentStartedDesc desc)
    {
        EventStart("qor_payment_started");
        EventParam("product_id", desc.ProductId);
        EventParam("provider", desc.Provider.ToString());
        EventSend();
    }

    internal void LogPaymentGrant(string productId)
    {
        EventStart("qor_payment_grant");
        EventParam("product_id", productId);
        EventSend();
    }

    internal void LogPaymentEnded(QorPaymentResultDesc desc)
    {
        // A sandbox purchase reveals a test player, so the tester flag is set before the event
        // goes out. Players known as testers already got it in SendInitialEvents.
        if (!_settings.IsTester && desc.Type == EQorPaymentResultType.SucceedSandbox)
        {
            foreach (var provider in _prodProviders)
                provider.SetTester(true);
        }

        EventStart("qor_payment_ended");
        EventParam("product_id", desc.ProductId);
        EventParam("provider", desc.Provider.ToString());
        EventParam("result", ResultText(desc.Type));
        // Left out when blank, because AddParam would send an empty text as "none".
        if (!string.IsNullOrWhiteSpace(desc.Info))
            EventParam("info", desc.Info);
        EventSend();

        // Sandbox purchases and those of known testers don't reach the market providers, which
        // would count them as revenue.
        if (!_settings.IsTester && desc.Type == EQorPaymentResultType.Succeed)
        {
            foreach (var provider in _marketProviders)
                provider.SendPaymentSuccess(desc);
        }
    }

    /// <summary>
    /// Init calls this and CreateSocialProvider only in production; code inside the assembly can
    /// override them to supply other providers.
    /// </summary>
    internal virtual QorAnlProdProvider CreateServiceProvider(QorAnlSettings settings) => new QorAnlProdProviderService(settings);

    internal virtual QorAnlMarketProvider CreateSocialProvider() => new QorAnlMarketProviderSocial();

    protected void EventStart(string evName) => _dto.StartNew(evName);

    protected void EventParam(string paramName, int paramValue) => _dto.AddParam(paramName, paramValue);

    protected void EventParam(string paramName, float paramValue) => _dto.AddParam(paramName, paramValue);

    protected void EventParam(string paramName, bool paramValue) => _dto.AddParam(paramName, paramValue);

    protected void EventParam(string paramName, string? paramValue) => _dto.AddParam(paramName, paramValue);

    /// <summary>
    /// Closes the event begun by EventStart. Appending happens in the buffer itself, so calling
    /// this twice for one event would send the common parameters twice.
    /// </summary>
    protected void EventSend()
    {
        _dto.AddParam("qor_game_ver", _settings.CurrGameVer);
        _dto.AddParam("qor_config_ver", _settings.CurrConfigVer);
        _dto.AddParam("qor_time_mins", _timeManager.MinsInGameFromInstall);
        _dto.AddParam("qor_time_real_mins", _timeManager.NetMinsInRealFromInstall);
        _dto.AddParam("qor_time_device_real_mins", _timeManager.DeviceMinsInRealFromInstall);
        // Runs after the common parameters are in and before a provider reads the buffer, so what
        // the hook appends reaches them all. The hook must not start an event of its own, as that
        // would wipe this one.
        OnBeforeEventSend(_dto);
        foreach (var provider in _prodProviders)
            provider.SendEvent(_dto);
        // Asked for after the providers have the event, so that the flush includes it.
        if (_isAutoForceSendEvents)
            ForceSendEvents();
    }

    /// <summary>Hook before an event leaves: a derived manager may append parameters with <see cref="EventParam(string, int)"/>.</summary>
    protected virtual void OnBeforeEventSend(QorAnlEventDto dto)
    {
    }

    protected void SetProp(string propName, int propValue)
    {
        foreach (var provider in _prodProviders)
            provider.SetProp(propName, propValue);
    }

    protected void SetProp(string propName, float propValue)
    {
        foreach (var provider in _prodProviders)
            provider.SetProp(propName, propValue);
    }

    protected void SetProp(string propName, string propValue)
    {
        foreach (var provider in _prodProviders)
            provider.SetProp(propName, propValue);
    }

    protected void SetProp(string propName, bool propValue)
    {
        foreach (var provider in _prodProviders)
            provider.SetProp(propName, propValue);
    }

    /// <summary>
    /// Fixed texts keep the sent values stable if an enum member is renamed; the provider parameter
    /// uses ToString and would change with its member's name.
    /// </summary>
    private static string FormatText(EQorAdFormat format) => format switch
    {
        EQorAdFormat.Rv => "rv",
        EQorAdFormat.Int => "int",
        _ => "unknown",
    };

    /// <summary>
    /// A result type without its own arm is sent as "unknown" and doesn't throw.
    /// </summary>
    private static string ResultText(EQorPaymentResultType type) => type switch
    {
        EQorPaymentResultType.Succeed => "success",
        EQorPaymentResultType.SucceedSandbox => "success_sandbox",
        EQorPaymentResultType.Canceled => "cancel",
        EQorPaymentResultType.Failed => "fail",
        EQorPaymentResultType.FailedFraud => "failed_fraud",
        _ => "unknown",
    };

    /// <summary>
    /// Properties and the tester flag go first, so they are set when the first event is sent. A
    /// null PrevGameVer means a first launch, which adds its own events ahead of the usual
    /// "launch".
    /// </summary>
    private void SendInitialEvents()
    {
        var gdpr = _settings.Gdpr.ToString();
        SetProp("qor_game_ver", _settings.CurrGameVer);
        // The property must not be null, so a missing config version becomes an empty text here,
        // while the event parameter sends it as "none".
        SetProp("qor_config_ver", _settings.CurrConfigVer ?? string.Empty);
        SetProp("qor_gdpr", gdpr);
        if (_settings.IsTester)
        {
            foreach (var provider in _prodProviders)
                provider.SetTester(true);
        }

        if (_settings.IsSavesLost)
        {
            SetProp("qor_saves_lost", true);
            EventStart("qor_saves_lost");
            EventParam("reason", _settings.SavesLostReason);
            EventSend();
        }

        if (_settings.PrevGameVer == null)
        {
            SetProp("qor_first_game_ver", _settings.CurrGameVer);
            SetProp("qor_first_config_ver", _settings.CurrConfigVer ?? string.Empty);
            LogGameAction("first_launch");
            EventStart("qor_gdpr");
            EventParam("gdpr", gdpr);
            EventSend();
        }

        LogGameAction("launch");
        if (_settings.IsAutoSendTimeEvents)
            SendTimeEvent(true);
        // Ordinal comparison makes any difference count, a downgrade too: "1.2" to "1.1" sends the
        // event with prev "1.2" and curr "1.1".
        if (_settings.PrevGameVer != null && !string.Equals(_settings.PrevGameVer, _settings.CurrGameVer, StringComparison.Ordinal))
            SendUpdateEvent("qor_game_update", _settings.PrevGameVer, _settings.CurrGameVer);
        // A config version that was known and is now null counts as a change, and curr is then
        // sent as "none".
        if (_settings.PrevConfigVer != null && !string.Equals(_settings.PrevConfigVer, _settings.CurrConfigVer, StringComparison.Ordinal))
            SendUpdateEvent("qor_config_update", _settings.PrevConfigVer, _settings.CurrConfigVer);
    }

    private void SendUpdateEvent(string evName, string prev, string? curr)
    {
        EventStart(evName);
        EventParam("prev", prev);
        EventParam("curr", curr);
        EventSend();
    }

    private void LogGameAction(string action)
    {
        EventStart("qor_game");
        EventParam("action", action);
        EventParam("device", QorPlatform.DeviceModel);
        EventSend();
    }

    private void SendTimeEvent(bool isSessionStart)
    {
        EventStart("qor_time");
        EventParam("session_start", isSessionStart);
        EventSend();
    }

    /// <summary>
    /// Sends a time event each minute up to the threshold, then at each multiple of the interval.
    /// It has no exit of its own.
    /// </summary>
    private async Task AsyncTimeEvents(int threshold, int interval)
    {
        while (true)
        {
            var mins = _timeManager.MinsInGameFromInstall;
            // With threshold 10 and interval 5, minute 3 waits for 4 and minute 9 for 10; from
            // there integer division rounds down to a multiple, so 10 waits for 15 and 12 gives 5
            // * 2 + 5 = 15. The target is worked out anew from the current minute, so a jump over
            // several targets sends one event.
            var nextMins = mins < threshold ? mins + 1 : interval * (mins / interval) + interval;
            await QorPlatform.WaitUntil(() => _timeManager.MinsInGameFromInstall >= nextMins);
            SendTimeEvent(false);
        }
    }

    /// <summary>
    /// Keeps automatic flushing on until the player reaches untilMins of play since install. With
    /// untilMins 30 and 12 minutes played, 18 are left, a delay of 1080 seconds. A player already
    /// at or past the limit gets no window.
    /// </summary>
    private async Task AsyncForceSendWindow(int untilMins)
    {
        var leftMins = untilMins - _timeManager.MinsInGameFromInstall;
        if (leftMins <= 0)
            return;

        _isAutoForceSendEvents = true;
        QorInternalLogger.Info(EQorLogTag.Analytics, "auto force send events: true");
        // Flushes the launch events too, which were sent before the flag above was raised.
        ForceSendEvents();
        await QorPlatform.Delay(leftMins * SecsPerMin);
        _isAutoForceSendEvents = false;
        QorInternalLogger.Info(EQorLogTag.Analytics, "auto force send events: false");
    }

    private async Task AsyncForceSendEvents()
    {
        // An async method runs up to its first await inside the call, so the flag is up before
        // ForceSendEvents can be called again.
        _isForceSendEventsGoing = true;
        try
        {
            // Each request during a wait adds another full wait. Requests at 0 and 0.3 seconds end
            // the first wait at 0.5 and the second at 1.0, and a single flush follows. Steady
            // requests in every period keep putting it off.
            while (_isForceSendEventsTriggered)
            {
                _isForceSendEventsTriggered = false;
                await QorPlatform.Delay(ForceSendDebounceSecs);
            }

            foreach (var provider in _prodProviders)
                provider.ForceSendEvents();
        }
        finally
        {
            // a provider that throws must not stop every later flush
            _isForceSendEventsGoing = false;
        }
    }
}
