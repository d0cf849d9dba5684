using System.Diagnostics.CodeAnalysis;

namespace Plix;

/// <summary>The one place that makes the framework's exceptions of reserved base types.</summary>
internal static class PlixErrors
{
    /// <summary>Misuse of the framework: a plain exception with a fixed English message, which callers match on.</summary>
    [SuppressMessage("Usage", "CA2201:Do not raise reserved exception types", Justification = "framework failures are plain exceptions by contract")]
    public static Exception General(string message) => new(message);

    /// <summary>A position outside a list, reported the way the runtime reports one.</summary>
    [SuppressMessage("Usage", "CA2201:Do not raise reserved exception types", Justification = "callers are promised the runtime's index-out-of-range failure")]
    public static Exception IndexOutOfRange() => new IndexOutOfRangeException();
}
