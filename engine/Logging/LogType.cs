/*
 * Classifies log messages; EngineLog writes Log and Warning to its output writer, others to its
 * error writer.
 */
namespace Engine.Logging;

public enum LogType
{
    Log,
    Warning,
    Error,
    Assert,
    Exception,
}
