using Qor.Services.Logging;
namespace Toolkit.Tests.Logging;

/// <summary>A fresh logger with one claimed custom link that records every entry it receives.</summary>
internal sealed class LogCapture : IDisposable
{
    public LogCapture(EQorLogLvl gameLvl = EQorLogLvl.Verbose, EQorLogLvl qorLvl = EQorLogLvl.Verbose)
    {
        QorLog.ResetForTests();
        QorInternalLogger.ResetForTests();
        QorLog.Lvl = gameLvl;
        QorInternalLogger.Lvl = qorLvl;
        QorLog.ReserveCustomListeners(1);
        QorLog.AttachCustomListener(false, e =>
        {
            lock (Entries)
            {
                Entries.Add(e);
            }
        });
    }

    public List<QorLogEntry> Entries { get; } = [];

    public void Dispose()
    {
        QorLog.ResetForTests();
        QorInternalLogger.ResetForTests();
    }
}
