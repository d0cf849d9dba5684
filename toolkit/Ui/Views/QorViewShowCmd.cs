/*
 * Carries the view type, two data values that are passed on to the shown event, and whether open
 * views may be hidden to make room.
 */
using Plix.Pools;

namespace Qor.Ui.Views;

/// <summary>Asks the views system to show a view in the next frame.</summary>
public struct QorViewShowCmd : IPlixEntryNfSignal
{
    public Type Type;
    public QorViewData DataA;
    public QorViewData DataB;
    public bool CanHideCurrent;

    /// <summary>
    /// Leaves DataA and DataB as they were; the overload with data calls this first.
    /// </summary>
    public void Set(Type type, bool canHideCurrent)
    {
        Type = type;
        CanHideCurrent = canHideCurrent;
    }

    public void Set(Type type, bool canHideCurrent, QorViewData dataA, QorViewData dataB)
    {
        Set(type, canHideCurrent);
        DataA = dataA;
        DataB = dataB;
    }

    public void Set<T>(bool canHideCurrent)
        where T : UiQorView => Set(typeof(T), canHideCurrent);

    public void Set<T>(bool canHideCurrent, QorViewData dataA, QorViewData dataB)
        where T : UiQorView => Set(typeof(T), canHideCurrent, dataA, dataB);
}
