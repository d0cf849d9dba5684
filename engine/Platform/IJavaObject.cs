namespace Engine.Platform;

/// <summary>A Java object held through the bridge; dispose to release it.</summary>
public interface IJavaObject : IDisposable
{
    T Get<T>(string fieldName);

    T Call<T>(string methodName, params object?[] args);

    void Call(string methodName, params object?[] args);
}
