namespace Game.Shared.Values;

/// <summary>A value with a flag telling the transform sync to write it to the scene.</summary>
public struct SyncValue<T>
    where T : struct
{
    private T _value;
    private bool _needSync;

    public readonly T Value => _value;

    public readonly bool NeedSync => _needSync;

    public void SetValue(T value, bool needSync)
    {
        _value = value;
        _needSync = needSync;
    }

    public T GetAndSync()
    {
        _needSync = false;
        return _value;
    }
}
