using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;

namespace App;

/// <summary>
/// What the window shows while the game has no scene of its own, so a run visibly goes through the
/// engine's update and draw steps: a camera over a spinning square with a dot, and a canvas with a
/// bottom panel whose clipped button changes colour when clicked.
/// </summary>
public static class PlaceholderScene
{
    /// <summary>Side of the square in pixels of the default window.</summary>
    public const float SquareSize = 200f;

    /// <summary>The camera shows this many pixels of the default window per world unit.</summary>
    public const float PixelsPerUnit = 100f;

    public const float PanelHeight = 240f;

    public static Engine.Core.Color SquareColour => new(0.1f, 0.7f, 0.7f);

    public static Engine.Core.Color CircleColour => new(0.8f, 0.3f, 0.8f);

    public static Engine.Core.Color PanelColour => new(0.2f, 0.25f, 0.35f);

    public static Engine.Core.Color ButtonColour => new(0.95f, 0.6f, 0.1f);

    public static Engine.Core.Color ClickedColour => new(0.3f, 0.8f, 0.3f);

    public static void Build(Scene scene)
    {
        var camera = scene.Create("placeholder_camera").AddComponent<Camera>();
        camera.OrthographicSize = WindowHost.DefaultHeight / PixelsPerUnit / 2f;
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        // The test pattern underneath stays visible.
        camera.ClearsViewport = false;

        var square = scene.Create("placeholder_square");
        square.AddComponent<SpriteRenderer>().Sprite = Sprite.Rectangle("square", new Vector2(SquareSize), SquareColour);
        square.AddComponent<Spinner>();

        var circle = scene.Create("placeholder_circle", square);
        circle.Transform.LocalPosition = new Vector3(0f, SquareSize / PixelsPerUnit, 0f);
        var dot = circle.AddComponent<SpriteRenderer>();
        dot.Sprite = new Sprite("dot", SpriteShape.Circle, new Vector2(60f)) { Fill = CircleColour, OutlineWidth = 6f, Outline = Engine.Core.Color.White };
        dot.SortingOrder = 1;

        BuildUi(scene);
    }

    private static void BuildUi(Scene scene)
    {
        var root = scene.CreateUi("placeholder_canvas");
        root.AddComponent<CanvasScaler>();
        root.AddComponent<Canvas>();
        root.AddComponent<GraphicRaycaster>();

        var panel = scene.CreateUi("placeholder_panel", root);
        var rt = panel.RectTransform!;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = new Vector2(1f, 0f);
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.SizeDelta = new Vector2(-80f, PanelHeight);
        rt.AnchoredPosition = new Vector2(0f, 40f);
        var panelSprite = new Sprite("panel", SpriteShape.RoundedRectangle, new Vector2(96f)) { CornerRadius = 32f, Border = new Vector4(40f) };
        var image = panel.AddComponent<Image>();
        image.Sprite = panelSprite;
        image.Type = ImageType.Sliced;
        image.Color = PanelColour;
        panel.AddComponent<RectMask>();

        // Wider than the panel, so the mask visibly cuts its ends.
        var button = scene.CreateUi("placeholder_button", panel);
        var brt = button.RectTransform!;
        brt.SizeDelta = new Vector2(1400f, 120f);
        var buttonImage = button.AddComponent<Image>();
        buttonImage.Color = ButtonColour;
        var clicks = button.AddComponent<Button>();
        clicks.Transition = SelectionTransition.None;
        clicks.OnClick.AddListener(() => buttonImage.Color = buttonImage.Color == ButtonColour ? ClickedColour : ButtonColour);
    }
}
