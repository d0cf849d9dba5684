/*
 * Joins the four clock handlers and drives them from one per-frame callback. Start opens a
 * synchronization and creates the ticker; OnFrame then adds running time to the in-game and real
 * counters. AsyncSynchronize waits for the network time, then adds the time spent away to the
 * offline queue and to the real seconds. SaveTimers writes the counters and either the exit time
 * or, during a synchronization, its duration so far, from which the next synchronization
 * continues.
 */
using Qor.Services.Logging;
using Qor.Services.Platform;
using Qor.Services.Prefs;

namespace Qor.Services.Time;

/// <summary>
/// The application's clocks since install: in-game seconds, real seconds by the network and by the device clock,
/// the network time and the queue of offline seconds.
/// </summary>
public sealed class QorTimeManager
{
    /// <summary>
    /// Longest step one frame may add: a stall of 5 seconds counts as 1.
    /// </summary>
    private const float MaxFrameSecs = 1f;
    private const float SecsPerMin = 60f;
    private const string TickerObjectName = "qor_time_manager";

    private readonly QorGameTimeHandler _gameTimeHandler;
    private readonly QorRealTimeHandler _realTimeHandler;
    private readonly QorNetTimeHandler _netTimeHandler;
    private readonly QorOfflineHandler _offlineHandler;
    private bool _isStarted;
    /// <summary>
    /// Keeps synchronizations from overlapping and tells OnFrame and SaveTimers that the sync
    /// duration is being counted.
    /// </summary>
    private bool _isSynching;
    /// <summary>
    /// Seconds run while waiting for the net time. OnFrame has already counted them as real time,
    /// so they are subtracted from the offline interval.
    /// </summary>
    private double _syncTimer;

    /// <summary>Loads the stored clocks; nothing runs until <see cref="Start"/>.</summary>
    public QorTimeManager(bool useDeviceTimeAsNet)
        : this(useDeviceTimeAsNet, QorRuntime.Current.Clock)
    {
    }

    internal QorTimeManager(bool useDeviceTimeAsNet, TimeProvider clock)
    {
        _gameTimeHandler = new QorGameTimeHandler();
        _realTimeHandler = new QorRealTimeHandler(clock);
        _realTimeHandler.LoadTimer();
        _netTimeHandler = new QorNetTimeHandler(useDeviceTimeAsNet, clock);
        _offlineHandler = new QorOfflineHandler();
    }

    public float SecsInGameFromInstall => _gameTimeHandler.SecsInGameFromInstall;

    public int MinsInGameFromInstall => ToMins(SecsInGameFromInstall);

    public float DeviceSecsInRealFromInstall => _realTimeHandler.DeviceSecsInRealFromInstall;

    public int DeviceMinsInRealFromInstall => ToMins(DeviceSecsInRealFromInstall);

    public float NetSecsInRealFromInstall => _realTimeHandler.NetSecsInRealFromInstall;

    public int NetMinsInRealFromInstall => ToMins(NetSecsInRealFromInstall);

    /// <summary>Starts the first synchronization and the per-frame ticker that counts the clocks; once only.</summary>
    public void Start()
    {
        if (_isStarted)
            throw new InvalidOperationException("the time manager is already started");
        _isStarted = true;
        // This runs up to its first await before returning, so a synchronization that has to wait
        // is already marked as open when the ticker starts counting frames.
        Synchronize();
        QorPlatform.Required.Scene.Create(TickerObjectName).AddComponent(new QorTimeTicker(OnFrame));
    }

    public void Synchronize()
    {
        QorPlatform.Forget(AsyncSynchronize());
    }

    public void SaveTimers()
    {
        _gameTimeHandler.SaveTimer();
        _realTimeHandler.SaveTimer();
        _netTimeHandler.RecordLastOnlineTime();
        // During a synchronization the old exit time must stay, because the interval since it has
        // not been queued yet; only the duration is stored. Otherwise the exit time moves to the
        // current net time, if that is known.
        if (_isSynching)
            QorDb.SetFloat(QorDb.KEY_TIME_SYNC_DUR, (float)_syncTimer);
        else if (_netTimeHandler.TryGetNetUtcTime(out var netUtcTime))
            _offlineHandler.SetLastExitNetTime(netUtcTime);
    }

    public bool TryGetNetUtcTime(out DateTime netUtcTime)
    {
        return _netTimeHandler.TryGetNetUtcTime(out netUtcTime);
    }

    public bool TryGetNetZoneTime(out DateTime netZoneTime)
    {
        return _netTimeHandler.TryGetNetZoneTime(out netZoneTime);
    }

    public bool TryPopOfflineSecs(out float secs)
    {
        return _offlineHandler.TryPopOfflineSecs(out secs);
    }

    public void DebugChangeNetTime(TimeSpan delta)
    {
        if (!_netTimeHandler.TryGetNetUtcTime(out var netUtcTime))
        {
            QorLog.Warn(EQorLogTag.Time, "net time is not ready");
            return;
        }

        // With the exit time set to the net time before the shift, the shift itself becomes the
        // offline interval: moving the clock by one hour queues about 3600 seconds, and a move
        // backwards queues 0.
        _offlineHandler.SetLastExitNetTime(netUtcTime);
        _netTimeHandler.DebugChangeNetTime(delta);
        if (!_netTimeHandler.TryGetNetUtcTime(out netUtcTime))
            QorLog.Warn(EQorLogTag.Time, "strange behaviour during debug change net time");
        _offlineHandler.TryAddOfflineTime(netUtcTime, 0, out _);
    }

    /// <summary>Whole minutes, truncated, of seconds divided in single precision.</summary>
    internal static int ToMins(float secs)
    {
        // For example 119 seconds give 1 minute, and 120 give 2.
        return (int)(secs / SecsPerMin);
    }

    private async Task AsyncSynchronize()
    {
        if (_isSynching)
            return;

        _isSynching = true;
        try
        {
            // Resumes the duration saved by a run that ended before its synchronization did, since
            // its frames were also counted as real time after the same exit time.
            _syncTimer = QorTimePrefs.GetSecs(QorDb.KEY_TIME_SYNC_DUR);
            _netTimeHandler.StartOrContinueFetch();
            DateTime netUtcTime;
            // Checks once per frame. With device time as net time, the offset is set at once and
            // the loop does not wait.
            while (!_netTimeHandler.TryGetNetUtcTime(out netUtcTime))
                await QorPlatform.NextFrame();

            if (_offlineHandler.TryAddOfflineTime(netUtcTime, (float)_syncTimer, out var enqueued))
                _realTimeHandler.AddNetRealSecs(enqueued);
            // The exit time now stands at the net time, so a duration left here would be
            // subtracted again from the next interval.
            _syncTimer = 0;
            QorDb.SetFloat(QorDb.KEY_TIME_SYNC_DUR, 0);
        }
        catch (Exception e)
        {
            QorInternalLogger.Err(EQorLogTag.Time, "sync problem", e);
        }
        finally
        {
            // Reset on failure too, so that a later Synchronize call can try again.
            _isSynching = false;
        }
    }

    private void OnFrame(float unscaledDeltaTime)
    {
        var dt = Math.Min(unscaledDeltaTime, MaxFrameSecs);
        _gameTimeHandler.AddSecs(dt);
        _realTimeHandler.AddNetRealSecs(dt);
        if (_isSynching)
            _syncTimer += dt;
    }
}
