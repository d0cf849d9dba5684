using System.Diagnostics.CodeAnalysis;

namespace Qor;

/// <summary>The one place that makes exceptions of the plain base type.</summary>
internal static class QorErrors
{
    /// <summary>For failures whose callers are promised a plain exception with a fixed message, nothing more specific.</summary>
    [SuppressMessage("Usage", "CA2201:Do not raise reserved exception types", Justification = "the failures made here are plain exceptions by contract")]
    public static Exception General(string message) => new(message);
}
