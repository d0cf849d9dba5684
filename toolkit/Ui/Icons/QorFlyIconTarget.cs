using Engine.Scenes;
using Engine.Ui;

namespace Qor.Ui.Icons;

/// <summary>Where fly icons land (a counter): told when the first of its icons sets off, given each icon's share as it
/// lands, and told when the last has landed.</summary>
public abstract class QorFlyIconTarget : Component
{
    private int _usagesCounter;

    public abstract int Id { get; }

    public abstract RectTransform Rt { get; }

    public void OnFlyIconStart()
    {
        if (_usagesCounter++ == 0)
        {
            OnFlyIconStartImpl();
        }
    }

    /// <summary>Every icon's share is stepped, the last one's too, so the target receives the whole value; then the end hook.</summary>
    public void OnFlyIconEnd(double iconValue)
    {
        OnFlyIconStep(iconValue);
        if (--_usagesCounter == 0)
        {
            OnFlyIconEndImpl();
        }
    }

    protected abstract void OnFlyIconStartImpl();

    protected abstract void OnFlyIconStep(double iconValue);

    protected abstract void OnFlyIconEndImpl();
}
