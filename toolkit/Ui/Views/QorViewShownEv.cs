using Plix.Pools;

namespace Qor.Ui.Views;

/// <summary>A view was shown this frame, with the data of its show command.</summary>
public struct QorViewShownEv : IPlixEntrySignal
{
    public Type Type;
    public QorViewData DataA;
    public QorViewData DataB;

    public void Set(Type type, QorViewData dataA, QorViewData dataB)
    {
        Type = type;
        DataA = dataA;
        DataB = dataB;
    }

    public readonly bool Is<T>() => Type == typeof(T);
}
