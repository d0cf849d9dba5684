/*
 * Keeps a queue of seconds that passed between the last stored exit time and a later network time.
 * TryAddOfflineTime measures the interval, adds it to the queue and moves the exit time forward;
 * TryPopOfflineSecs hands out the whole queue and empties it. Both the queue and the exit time
 * live in the preferences, so unclaimed seconds survive a restart.
 */
using System.Globalization;
using Qor.Services.Logging;
using Qor.Services.Prefs;

namespace Qor.Services.Time;

/// <summary>Real time that passed while the application was not running, by the network clock.</summary>
public sealed class QorOfflineHandler
{
    /// <summary>
    /// Null until the first read loads the stored value; after that each change updates this copy
    /// and the preference together.
    /// </summary>
    private float? _queuedOfflineSecs;

    public float GetQueuedOfflineSecs()
    {
        _queuedOfflineSecs ??= QorTimePrefs.GetSecs(QorDb.KEY_OFFLINE_QUEUED_OFFLINE_SECS);
        return _queuedOfflineSecs.Value;
    }

    public void SetQueuedOfflineSecs(float secs)
    {
        _queuedOfflineSecs = secs;
        QorDb.SetFloat(QorDb.KEY_OFFLINE_QUEUED_OFFLINE_SECS, secs);
    }

    public bool TryPopOfflineSecs(out float secs)
    {
        secs = GetQueuedOfflineSecs();
        if (IsApproximatelyZero(secs))
            return false;

        SetQueuedOfflineSecs(0);
        QorInternalLogger.Info(EQorLogTag.Time, "[offline] popped " + secs.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    public bool TryAddOfflineTime(DateTime netUtcTime, float syncDuration, out float enqueuedOfflineSecs)
    {
        if (!TryGetLastExitNetTime(out var lastExit))
        {
            QorInternalLogger.Info(EQorLogTag.Time, "[offline] no last exit net time");
            enqueuedOfflineSecs = 0;
            return false;
        }

        // The part of the interval spent running while the sync was open is taken off: an exit 100
        // seconds ago with a sync of 30 queues 70. A net time before the exit time gives 0 instead
        // of shrinking the queue.
        enqueuedOfflineSecs = Math.Max(0f, (float)(netUtcTime - lastExit).TotalSeconds - syncDuration);
        var total = GetQueuedOfflineSecs() + enqueuedOfflineSecs;
        SetQueuedOfflineSecs(total);
        QorInternalLogger.Info(EQorLogTag.Time, string.Format(CultureInfo.InvariantCulture, "[offline] enqueue {0}, total: {1}", enqueuedOfflineSecs, total));

        // The queue is stored at once; moving the exit time with it keeps a run that ends without
        // saving its timers from queueing the same interval again at the next launch.
        SetLastExitNetTime(netUtcTime);
        return true;
    }

    public bool TryGetLastExitNetTime(out DateTime netUtcTime)
    {
        return QorTimePrefs.TryGetTime(QorDb.KEY_OFFLINE_LAST_EXIT_NET_TIME, out netUtcTime);
    }

    public void SetLastExitNetTime(DateTime netUtcTime)
    {
        QorDb.SetLong(QorDb.KEY_OFFLINE_LAST_EXIT_NET_TIME, netUtcTime.Ticks);
        QorInternalLogger.Info(EQorLogTag.Time, "[offline] set last exit net time: " + netUtcTime.ToString("O", CultureInfo.InvariantCulture));
    }

    private static bool IsApproximatelyZero(float value)
    {
        // The first term is a millionth of the value itself, so it never lets a nonzero value
        // pass; only 0 and magnitudes below eight float.Epsilon steps count as zero.
        return Math.Abs(value) < Math.Max(1e-6f * Math.Abs(value), float.Epsilon * 8);
    }
}
