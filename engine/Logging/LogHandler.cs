namespace Engine.Logging;

/// <summary>Receives every engine log message: its text, its stack trace and its type.</summary>
public delegate void LogHandler(string condition, string stackTrace, LogType type);
