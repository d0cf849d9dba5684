using Engine.Rendering;

namespace Qor.Ui.Display;

/// <summary>The desktop window as a portrait phone: not the editor, no safe-area insets, never a tablet, and a resized
/// window keeps the 9:16 frame.</summary>
public sealed class QorDesktopDisplayDevice : IQorDisplayDevice
{
    public bool IsEditor => false;

    public bool UsesSafeArea => false;

    public bool FollowsResize => true;

    public bool IsTablet(Screen screen) => false;
}
