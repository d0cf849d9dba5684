using Engine.Rendering;

namespace Qor.Ui.Display;

/// <summary>What the display handler asks of the device it runs on.</summary>
public interface IQorDisplayDevice
{
    /// <summary>The editor never adds black bars and is never a tablet.</summary>
    bool IsEditor { get; }

    /// <summary>Whether the screen's safe area is measured (a phone's notch and system bars).</summary>
    bool UsesSafeArea { get; }

    /// <summary>A resizable window: the frame is fitted again whenever the screen's size changes.</summary>
    bool FollowsResize { get; }

    bool IsTablet(Screen screen);
}
