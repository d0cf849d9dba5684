namespace Engine;

public enum LogType
{
    Log,
    Warning,
    Error,
    Assert,
    Exception,
}
