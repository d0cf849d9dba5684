using Plix.Pools;

namespace Qor.Ui.Views;

/// <summary>Asks the views system to hide a view in the next frame.</summary>
public struct QorViewHideCmd : IPlixEntryNfSignal
{
    public Type Type;

    public void Set(Type type) => Type = type;

    public void Set(UiQorView view) => Type = view.GetType();

    public void Set<T>()
        where T : UiQorView => Type = typeof(T);
}
