namespace Plix;

/// <summary>A data pool used against its rules: a stale or empty handle, or an add while it is iterated.</summary>
public sealed class PlixPoolMisuseException(string message) : Exception(message);
