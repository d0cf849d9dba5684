using Qor.Services.Logging;
using Qor.Services.Platform;

namespace Toolkit.Tests.Logging;

/// <summary>
/// Sets a runtime's log levels and claims one custom link that records every entry it receives. Without a
/// runtime given, it makes a fresh one (no engine) for the calling test, enters it, and ends it on dispose.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    private readonly QorRuntime? _owned;

    public LogCapture(EQorLogLvl gameLvl = EQorLogLvl.Verbose, EQorLogLvl qorLvl = EQorLogLvl.Verbose, QorRuntime? runtime = null)
    {
        if (runtime is null)
        {
            _owned = new QorRuntime().Enter();
            runtime = _owned;
        }

        Runtime = runtime;
        var router = runtime.Log;
        router.Lvl = gameLvl;
        router.InternalLvl = qorLvl;
        router.ReserveCustomListeners(1);
        router.AttachCustomListener(false, e =>
        {
            lock (Entries)
            {
                Entries.Add(e);
            }
        });
    }

    public QorRuntime Runtime { get; }

    public List<QorLogEntry> Entries { get; } = [];

    public void Dispose() => _owned?.Dispose();
}
