using Qor.Services.Platform;

namespace Qor.Services.Logging;

/// <summary>
/// A link that hands entries to a callback. Until a callback is attached it keeps the latest
/// <see cref="MaxDelayedEntries"/> entries, so a reserved link nobody claims cannot grow for ever.
/// </summary>
public sealed class QorLogLinkCustom : QorLogLinkBase
{
    public const int MaxDelayedEntries = 1000;

    // Guards the buffer and the callback: entries may arrive from any thread while a listener attaches.
    private readonly Lock _gate = new();
    private readonly Queue<QorLogEntry> _delayedEntries = new();
    private Action<QorLogEntry>? _cb;
    private bool _isMainThreadForced;
    private int _mainThread;
    private SynchronizationContext? _mainContext;

    /// <summary>Entries dropped from the full buffer before a callback attached.</summary>
    public int DroppedCount { get; private set; }

    public int DelayedCount
    {
        get
        {
            lock (_gate)
            {
                return _delayedEntries.Count;
            }
        }
    }

    /// <summary>Attaches the callback and hands it every buffered entry, in order, on the calling thread.</summary>
    public void Set(bool forceMainThread, Action<QorLogEntry>? cb)
    {
        lock (_gate)
        {
            _isMainThreadForced = forceMainThread;
            if (forceMainThread)
            {
                _mainThread = Environment.CurrentManagedThreadId;
                // The engine's context runs posted work at the frame loop's next update step, wherever we attach from.
                _mainContext = QorPlatform.Engine?.MainThread ?? SynchronizationContext.Current;
            }

            _cb = cb;
            if (cb is null || _delayedEntries.Count == 0)
            {
                return;
            }

            // A throwing callback leaves the buffer as it was.
            foreach (var entry in _delayedEntries)
            {
                cb(entry);
            }

            _delayedEntries.Clear();
        }
    }

    public override void Log(in QorLogEntry entry)
    {
        if (_isMainThreadForced && Environment.CurrentManagedThreadId != _mainThread)
        {
            LogOnMainThreadAsync(entry);
            return;
        }

        LogImpl(entry);
    }

    private void LogImpl(QorLogEntry entry)
    {
        Action<QorLogEntry>? cb;
        lock (_gate)
        {
            cb = _cb;
            if (cb is null)
            {
                if (_delayedEntries.Count == MaxDelayedEntries)
                {
                    _delayedEntries.Dequeue();
                    DroppedCount++;
                }

                _delayedEntries.Enqueue(entry);
                return;
            }
        }

        cb(entry);
    }

    // The main thread's context runs posted work at the frame loop's next update step.
    private void LogOnMainThreadAsync(QorLogEntry entry)
    {
        var context = _mainContext;
        if (context is null)
        {
            LogImpl(entry);
            return;
        }

        context.Post(static state =>
        {
            var (link, posted) = ((QorLogLinkCustom, QorLogEntry))state!;
            link.LogImpl(posted);
        }, (this, entry));
    }
}
