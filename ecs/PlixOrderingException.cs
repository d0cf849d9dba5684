namespace Plix;

/// <summary>An ordering annotation whose priority cannot be placed in a band.</summary>
public sealed class PlixOrderingException(string message) : Exception(message);
