/*
 * Keeps the network time as an offset to the device clock, so that one successful request is
 * enough to answer later reads without the network. StartOrContinueFetch decides whether a request
 * is needed, AsyncFetchImpl repeats it with growing waits until it succeeds, and the TryGet
 * methods add the offset to the current device time. Until an offset exists they return false,
 * which callers use to wait.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Qor.Services.Logging;
using Qor.Services.Platform;

namespace Qor.Services.Time;

/// <summary>The network clock as a delta to the device clock, fetched from the network-time endpoint.</summary>
public sealed class QorNetTimeHandler
{
    public const string UrlPath = "/api/v1/time/current/unix";
    public const float SAFE_OFFLINE_SECS_RANGE = 5f;
    public const int FETCH_TIMEOUT = 5;
    internal const string HostName = "time";
    private const double MaxRetryWaitSecs = 60;

    private readonly bool _useDeviceTimeAsNet;
    private readonly TimeProvider _clock;
    /// <summary>
    /// Device time of the last RecordLastOnlineTime call; it limits how long the offset may be
    /// reused without a new fetch.
    /// </summary>
    private DateTime? _lastOnlineDeviceUtcTime;
    /// <summary>
    /// Net time minus device time, so positive when the device clock is behind. Null means the net
    /// time is not known.
    /// </summary>
    private TimeSpan? _deviceToNetDelta;
    private readonly QorTimedFetch _fetch = new(EQorLogTag.Time);
    private bool _isFetching;

    public QorNetTimeHandler(bool useDeviceTimeAsNet, TimeProvider clock)
    {
        _useDeviceTimeAsNet = useDeviceTimeAsNet;
        _clock = clock;
    }

    public static string URL => QorPlatform.HostUrl(HostName) + UrlPath;

    private DateTime DeviceUtcNow => _clock.GetUtcNow().UtcDateTime;

    public bool TryGetNetUtcTime(out DateTime netUtcTime)
    {
        if (_deviceToNetDelta is not { } delta)
        {
            netUtcTime = default;
            return false;
        }

        netUtcTime = DeviceUtcNow + delta;
        return true;
    }

    public bool TryGetNetZoneTime(out DateTime netZoneTime)
    {
        if (_deviceToNetDelta is not { } delta)
        {
            netZoneTime = default;
            return false;
        }

        // The device's time zone is applied to its own clock first; the same offset then corrects
        // the result.
        netZoneTime = _clock.GetLocalNow().DateTime + delta;
        return true;
    }

    public void RecordLastOnlineTime()
    {
        _lastOnlineDeviceUtcTime = DeviceUtcNow;
    }

    public void StartOrContinueFetch()
    {
        if (_isFetching)
            return;

        // An offset is reused only if the last recorded moment is under 5 seconds old: after 3
        // seconds the method returns, after 5 it fetches again. Without an offset or a recorded
        // moment it fetches.
        if (_deviceToNetDelta.HasValue && _lastOnlineDeviceUtcTime is { } lastOnline)
        {
            var sinceLastOnline = (DeviceUtcNow - lastOnline).TotalSeconds;
            if (sinceLastOnline < SAFE_OFFLINE_SECS_RANGE)
            {
                QorInternalLogger.Info(EQorLogTag.Time, "[net] time delta in safe range: " + sinceLastOnline.ToString(CultureInfo.InvariantCulture));
                return;
            }
        }

        QorPlatform.Forget(AsyncFetchImpl());
    }

    public async Task AsyncFetchImpl()
    {
        if (_useDeviceTimeAsNet)
        {
            _deviceToNetDelta = TimeSpan.Zero;
            return;
        }

        // Dropping the old offset first makes the TryGet methods fail until the new answer
        // arrives, so a waiting synchronization cannot go on with a stale time. Both fields are
        // set before the first await, so a second start meanwhile returns early.
        _deviceToNetDelta = null;
        _isFetching = true;
        QorInternalLogger.Info(EQorLogTag.Time, "[net] start fetch");
        var attempt = 0;
        DateTime netTime;
        while (true)
        {
            // The request keeps its own time-out; a failure is logged by the fetch and retried here.
            if (await _fetch.Run<DateTime?>(0f, null, static async _ => await AsyncWebRequest(), static () => null) is { } fetched)
            {
                netTime = fetched;
                break;
            }

            attempt++;
            // The waits grow as 1.5, 2.25, 3.375 seconds and so on; the tenth is about 57.7, and
            // from the eleventh the cap of 60 holds.
            await QorPlatform.Delay((float)Math.Min(Math.Pow(1.5, attempt), MaxRetryWaitSecs));
        }

        // The device clock is read after the answer has arrived, not when the fetch began, so
        // failed attempts and their waits do not enter the offset.
        var deviceTime = DeviceUtcNow;
        var delta = netTime - deviceTime;
        _deviceToNetDelta = delta;
        QorInternalLogger.Info(EQorLogTag.Time, string.Format(CultureInfo.InvariantCulture,
            "[net] fetched, net: {0:O}, device: {1:O}, delta: {2}", netTime, deviceTime, delta));
        _isFetching = false;
    }

    public static async Task<DateTime> AsyncWebRequest()
    {
        var resp = await QorPlatform.Get(URL, FETCH_TIMEOUT, CancellationToken.None);
        if (!resp.IsSuccess)
            throw QorErrors.General($"req result: {resp.Result}, error: {resp.Error}");
        if (string.IsNullOrWhiteSpace(resp.Text))
            throw QorErrors.General("raw resp is empty");

        var webResp = JsonSerializer.Deserialize<WebResp>(resp.Text) ?? throw QorErrors.General("resp is null");
        // Zero is also what a reply without the unix_timestamp field leaves in the property, so it
        // is treated as a failed request.
        if (webResp.UnixSeconds == 0)
            throw QorErrors.General("unix secs is 0");
        return DateTime.UnixEpoch.AddSeconds(webResp.UnixSeconds);
    }

    public void DebugChangeNetTime(TimeSpan delta)
    {
        if (_isFetching)
        {
            QorInternalLogger.Warn(EQorLogTag.Time, "[net] cannot mock during fetching");
            return;
        }

        // Adding to a null offset leaves it null, so this cannot make an unknown net time look
        // known.
        _deviceToNetDelta += delta;
        QorInternalLogger.Info(EQorLogTag.Time, "[net] delta mocked: " + _deviceToNetDelta?.ToString());
    }

    public sealed class WebResp
    {
        [JsonPropertyName("unix_timestamp")]
        public long UnixSeconds { get; set; }
    }
}
