namespace Engine.Platform;

/// <summary>Calls into the Android Java runtime. On the desktop it reports itself unavailable.</summary>
public interface IJavaBridge
{
    bool IsAvailable { get; }

    T GetStatic<T>(string className, string fieldName);

    T CallStatic<T>(string className, string methodName, params object?[] args);

    /// <summary>Creates an instance of a Java class.</summary>
    IJavaObject New(string className, params object?[] args);
}
