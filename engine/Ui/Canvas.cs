using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// A screen-overlay canvas: its object's rect covers the screen, scaled by a <see cref="CanvasScaler"/>
/// on the same object when there is one, so world positions below are screen pixels (y up). Canvases
/// draw after every camera, by ascending <see cref="SortOrder"/> (creation order among equals), and
/// the pointer reaches the topmost first. A canvas inside another draws as a canvas of its own.
/// </summary>
public sealed class Canvas : Component, IUiComponent
{
    private int _sortOrder;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder != value)
            {
                _sortOrder = value;
                if (Owner is not null)
                {
                    Loop.Graphics.Canvases.MarkUnsorted();
                }
            }
        }
    }

    /// <summary>Canvas units per screen pixel, inverted: screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform => Owner.RectTransform!;

    /// <summary>No canvas above it in the hierarchy: it covers the screen.</summary>
    public bool IsRoot
    {
        get
        {
            for (var p = Owner.Parent; p is not null; p = p.Parent)
            {
                if (p.GetComponent<Canvas>() is not null)
                {
                    return false;
                }
            }

            return true;
        }
    }

    protected internal override void OnEnable() => FitToScreen();

    /// <summary>Brings a root canvas's rect up to the screen's current size; a no-op when nothing changed.</summary>
    internal void FitToScreen()
    {
        if (!IsRoot)
        {
            return;
        }

        var screen = Loop.Screen;
        ScaleFactor = GetComponent<CanvasScaler>() is { } scaler ? scaler.ScaleFor(screen.Width, screen.Height) : 1f;
        RectTransform.DriveAsRoot(new System.Numerics.Vector2(screen.Width, screen.Height), ScaleFactor);
    }
}
