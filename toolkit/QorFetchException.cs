namespace Qor;

/// <summary>A web endpoint answered with a failure or with a reply the toolkit cannot read.</summary>
public sealed class QorFetchException(string message) : Exception(message);
