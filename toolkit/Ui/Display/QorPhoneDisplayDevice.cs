using Engine.Rendering;

namespace Qor.Ui.Display;

/// <summary>A phone or tablet: safe-area insets are used, and a screen of tablet proportions or diagonal turns rotation on.</summary>
public sealed class QorPhoneDisplayDevice : IQorDisplayDevice
{
    public bool IsEditor => false;

    public bool UsesSafeArea => true;

    public bool FollowsResize => false;

    public bool IsTablet(Screen screen)
    {
        float min = Math.Min(screen.Width, screen.Height);
        float max = Math.Max(screen.Width, screen.Height);
        return min / max >= 0.6666667f || MathF.Sqrt((min * min) + (max * max)) / screen.Dpi >= 7.1f;
    }
}
