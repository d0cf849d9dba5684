namespace Engine.Platform;

/// <summary>The desktop has no Java runtime: every call throws "not available".</summary>
public sealed class DesktopJavaBridge : IJavaBridge
{
    public bool IsAvailable => false;

    public T GetStatic<T>(string className, string fieldName) => throw NotAvailable();

    public T CallStatic<T>(string className, string methodName, params object?[] args) => throw NotAvailable();

    public IJavaObject New(string className, params object?[] args) => throw NotAvailable();

    private static PlatformNotSupportedException NotAvailable() => new("not available");
}
