using System.Numerics;
using Engine.Rendering;

namespace Qor.Ui.Scroll;

public static class QorScrollHelper
{
    /// <summary>Each component of <paramref name="p"/> clamped into the rectangle; a negative size is an argument error.</summary>
    public static Vector2 Clamp(Rect rect, Vector2 p)
    {
        if (rect.Width < 0f || rect.Height < 0f)
        {
            throw new ArgumentException("rectangle size must not be negative: " + rect, nameof(rect));
        }

        return new Vector2(Math.Clamp(p.X, rect.X, rect.X + rect.Width), Math.Clamp(p.Y, rect.Y, rect.Y + rect.Height));
    }

    public static bool Contains(QorScrollEngine.EScrollDirection flags, QorScrollEngine.EScrollDirection value) => (flags & value) == value;
}
