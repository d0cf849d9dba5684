using Plix.Pools;

namespace Qor.Ui.Views;

/// <summary>A view was hidden this frame.</summary>
public struct QorViewHiddenEv : IPlixEntrySignal
{
    public Type Type;

    public void Set(Type type) => Type = type;

    public readonly bool Is<T>() => Type == typeof(T);
}
