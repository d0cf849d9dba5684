namespace Qor.Services.Logging;

/// <summary>A sink of log entries.</summary>
public abstract class QorLogLinkBase
{
    public abstract void Log(in QorLogEntry entry);
}
