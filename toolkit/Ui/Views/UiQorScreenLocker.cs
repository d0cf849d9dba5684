using System.Globalization;
using Engine.Scenes;

namespace Qor.Ui.Views;

/// <summary>A counted blocking overlay: its object is active while the count is above 0.</summary>
public sealed class UiQorScreenLocker : Component
{
    public int Counter { get; private set; }

    /// <summary>An unlock without a lock throws "counter: -1" and leaves the count at 0, so the next lock still locks.</summary>
    public void SetLock(bool isLock)
    {
        var next = Counter + (isLock ? 1 : -1);
        if (next < 0)
        {
            throw new QorUiException("counter: " + next.ToString(CultureInfo.InvariantCulture));
        }

        Counter = next;
        Owner.SetActive(Counter > 0);
    }
}
