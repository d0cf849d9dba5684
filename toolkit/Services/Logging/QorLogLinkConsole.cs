/*
 * Turns a log entry into text and picks the console method by level: errors and warnings have
 * their own, and the default branch takes every other level.
 */
namespace Qor.Services.Logging;

/// <summary>Writes each entry as one console line; errors carry the exception's full text.</summary>
public sealed class QorLogLinkConsole : QorLogLinkBase
{
    public override void Log(in QorLogEntry entry)
    {
        switch (entry.Lvl)
        {
            case EQorLogLvl.Err:
                QorLogConsole.Error(FormatErrorLine(entry));
                break;
            case EQorLogLvl.Warn:
                QorLogConsole.Warning(FormatLine(entry));
                break;
            default:
                QorLogConsole.Log(FormatLine(entry));
                break;
        }
    }

    public static string FormatLine(in QorLogEntry entry) => "[" + entry.Tag + "] " + entry.Msg;

    /// <summary>
    /// Only the exception text passes through Redact here; a null exception leaves the line ending
    /// in a bare line break.
    /// </summary>
    public static string FormatErrorLine(in QorLogEntry entry) =>
        string.Format("[{0}] {1}\n{2}", entry.Tag, entry.Msg, QorLogSecrets.Redact(entry.Exc?.ToString() ?? ""));
}
