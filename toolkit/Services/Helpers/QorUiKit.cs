using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Text;
using Engine.Ui;

namespace Qor.Services.Helpers;

/// <summary>
/// Small builders for the toolkit's own screens on the engine's UI: a screen-covering canvas 1080 units wide, panels,
/// texts and buttons. Sizes are canvas units, so texts keep their size relative to the window.
/// </summary>
public static class QorUiKit
{
    private static readonly Sprite _rounded = new("qor_rounded", SpriteShape.RoundedRectangle, new Vector2(64f))
    {
        CornerRadius = 20f,
        Border = new Vector4(24f),
    };

    /// <summary>A screen-overlay canvas that takes the pointer, drawn above canvases of a lower order.</summary>
    public static SceneObject CreateCanvas(Scene scene, string name, int sortOrder)
    {
        var root = scene.CreateUi(name);
        root.AddComponent<CanvasScaler>();
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        root.AddComponent<GraphicRaycaster>();
        return root;
    }

    /// <summary>Fills the parent's rect, less <paramref name="inset"/> on every side.</summary>
    public static RectTransform Stretch(SceneObject target, float inset = 0f)
    {
        var rt = target.RectTransform!;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = new Vector2(-2f * inset);
        rt.AnchoredPosition = Vector2.Zero;
        return rt;
    }

    /// <summary>Places a rect of <paramref name="size"/> with its pivot at a point given as fractions of the parent.</summary>
    public static RectTransform Place(SceneObject target, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var rt = target.RectTransform!;
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = offset;
        return rt;
    }

    /// <summary>A plain full-rect backdrop; it takes the pointer, so nothing below it can be clicked.</summary>
    public static Image AddBackdrop(SceneObject parent, string name, Color colour)
    {
        var backdrop = parent.Scene.CreateUi(name, parent);
        Stretch(backdrop);
        var image = backdrop.AddComponent<Image>();
        image.Color = colour;
        return image;
    }

    public static Image AddPanel(SceneObject parent, string name, Color colour)
    {
        var image = parent.Scene.CreateUi(name, parent).AddComponent<Image>();
        image.Sprite = _rounded;
        image.Type = ImageType.Sliced;
        image.Color = colour;
        return image;
    }

    public static Text AddText(SceneObject parent, string name, string value, float fontSize, Color colour,
        HorizontalAlignment horizontal = HorizontalAlignment.Center)
    {
        var text = parent.Scene.CreateUi(name, parent).AddComponent<Text>();
        text.Block.FontSize = fontSize;
        text.Block.Color = colour;
        text.Block.Horizontal = horizontal;
        text.Block.Vertical = VerticalAlignment.Middle;
        text.Block.Wrap = true;
        text.Value = value;
        return text;
    }

    /// <summary>A rounded button with a centred caption filling it.</summary>
    public static Button AddButton(SceneObject parent, string name, string caption, float fontSize, Color colour)
    {
        var image = AddPanel(parent, name, colour);
        var button = image.Owner.AddComponent<Button>();
        button.TargetGraphic = image;
        var text = AddText(image.Owner, "caption", caption, fontSize, Color.White);
        Stretch(text.Owner, 8f);
        return button;
    }

    /// <summary>The caption text of a button made by <see cref="AddButton"/>.</summary>
    public static Text Caption(Button button) => button.Owner.Children[0].GetComponent<Text>()!;
}
