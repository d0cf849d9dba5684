namespace Qor;

/// <summary>An operation needs a store provider, and the settings give none (as in production builds).</summary>
public sealed class QorNoProviderException(string message) : Exception(message);
