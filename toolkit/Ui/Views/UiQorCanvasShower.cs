using Engine.Scenes;
using Engine.Ui;

namespace Qor.Ui.Views;

/// <summary>Switches a view's canvases, raycasters, scroll views and masks on and off together.</summary>
public sealed class UiQorCanvasShower
{
    public Canvas[] Canvases { get; set; } = [];

    public GraphicRaycaster[] Raycasters { get; set; } = [];

    /// <summary>Scroll views, as components so views need not know the scroll widgets.</summary>
    public Component[] Scrolls { get; set; } = [];

    /// <summary>Shape masks; the engine clips by rectangles only, so these are any components that clip.</summary>
    public Component[] RegularMasks { get; set; } = [];

    public RectMask[] RectMasks { get; set; } = [];

    public bool? IsShown { get; private set; }

    public void SetShown(bool isOn)
    {
        if (IsShown == isOn)
        {
            return;
        }

        IsShown = isOn;
        SetEnabled(Canvases, isOn);
        SetEnabled(Raycasters, isOn);
        SetEnabled(Scrolls, isOn);
        SetEnabled(RegularMasks, isOn);
        SetEnabled(RectMasks, isOn);
    }

    private static void SetEnabled(Component[] components, bool isOn)
    {
        foreach (var component in components)
        {
            component.Enabled = isOn;
        }
    }
}
