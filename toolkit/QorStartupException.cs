namespace Qor;

/// <summary>Start-up cannot go on: a scene part is missing or a setting is out of its range.</summary>
public sealed class QorStartupException(string message) : Exception(message);
