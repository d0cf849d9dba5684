using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;

namespace WindowFixture;

/// <summary>
/// One of each thing the window draws, at known places: texts in three scripts, a world text and sprite,
/// simple, sliced and filled images, a masked panel whose child is wider than it, a button that turns
/// green when clicked, a looping tween and a looping clip. The window sits at the screen's top-left, so
/// screen pixels are window pixels. Rects are in canvas units (1080 wide, y up); the default window
/// shows half a pixel per unit.
/// </summary>
public static class FixtureScene
{
    public const float WorldPixelsPerUnit = 50f;

    public static Color Background => new(0.1f, 0.1f, 0.15f);

    public static Color ButtonColour => new(0.95f, 0.6f, 0.1f);

    public static Color ClickedColour => new(0.3f, 0.8f, 0.3f);

    public static Color PanelColour => new(0.2f, 0.25f, 0.35f);

    public static Color MaskedColour => new(0.9f, 0.2f, 0.6f);

    /// <summary>English, Portuguese and Russian, each with its rect in canvas units.</summary>
    public static IReadOnlyList<(string Value, Rect Units)> Texts { get; } =
    [
        ("Hello", new Rect(80f, 1600f, 700f, 120f)),
        ("ação", new Rect(80f, 1440f, 700f, 120f)),
        ("Привет", new Rect(80f, 1280f, 700f, 120f)),
    ];

    public static Rect PanelUnits => new(80f, 500f, 400f, 300f);

    /// <summary>Centred in the panel, twice as wide: the mask cuts both ends.</summary>
    public static Vector2 MaskedSizeUnits => new(800f, 150f);

    public static Rect ButtonUnits => new(640f, 500f, 360f, 200f);

    /// <summary>World text box, centred this far below the world origin.</summary>
    public static Vector2 WorldTextBox => new(8f, 1.2f);

    public static float WorldTextY => -7.4f;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Raylib_cs.Raylib.SetWindowPosition(0, 0);
        var position = Raylib_cs.Raylib.GetWindowPosition();
        scene.Loop.Log.Log($"fixture window at {position.X},{position.Y}");

        BuildWorld(scene);
        var root = scene.CreateUi("canvas");
        root.AddComponent<CanvasScaler>();
        root.AddComponent<Canvas>();
        root.AddComponent<GraphicRaycaster>();
        foreach (var (value, units) in Texts)
        {
            var text = Place(scene, "text", root, units).AddComponent<Text>();
            text.Value = value;
            text.Block.FontSize = 80f;
        }

        BuildImages(scene, root);
        BuildMaskedPanel(scene, root);
        BuildButton(scene, root);
        BuildMoving(scene, root);
    }

    private static void BuildWorld(Scene scene)
    {
        var camera = scene.Create("camera").AddComponent<Camera>();
        camera.OrthographicSize = App.WindowHost.DefaultHeight / WorldPixelsPerUnit / 2f;
        camera.Background = Background;

        var sprite = scene.Create("world_sprite");
        sprite.Transform.Position = new Vector3(-4f, WorldTextY, 0f);
        sprite.AddComponent<SpriteRenderer>().Sprite = Sprite.Circle("dot", 60f, new Color(0.2f, 0.5f, 0.9f));

        var label = scene.Create("world_text");
        label.Transform.Position = new Vector3(0f, WorldTextY, 0f);
        var text = label.AddComponent<TextRenderer>();
        text.Value = "Мир, ação";
        text.BoxSize = WorldTextBox;
        text.Block.FontSize = 60f;
        text.SortingOrder = 1;
    }

    private static void BuildImages(Scene scene, SceneObject root)
    {
        Place(scene, "simple", root, new Rect(80f, 1000f, 250f, 200f)).AddComponent<Image>().Color = new Color(0.8f, 0.8f, 0.2f);

        var sliced = Place(scene, "sliced", root, new Rect(380f, 1000f, 250f, 200f)).AddComponent<Image>();
        sliced.Sprite = new Sprite("rounded", SpriteShape.RoundedRectangle, new Vector2(96f)) { CornerRadius = 32f, Border = new Vector4(40f), Fill = Color.White };
        sliced.Type = ImageType.Sliced;
        sliced.Color = new Color(0.3f, 0.7f, 0.9f);

        var filled = Place(scene, "filled", root, new Rect(680f, 1000f, 250f, 200f)).AddComponent<Image>();
        filled.Type = ImageType.Filled;
        filled.FillAmount = 0.6f;
        filled.Color = new Color(0.9f, 0.4f, 0.3f);
    }

    private static void BuildMaskedPanel(Scene scene, SceneObject root)
    {
        var panel = Place(scene, "panel", root, PanelUnits);
        panel.AddComponent<Image>().Color = PanelColour;
        panel.AddComponent<RectMask>();
        var child = scene.CreateUi("masked", panel).RectTransform!;
        child.SizeDelta = MaskedSizeUnits;
        child.Owner.AddComponent<Image>().Color = MaskedColour;
    }

    private static void BuildButton(Scene scene, SceneObject root)
    {
        var obj = Place(scene, "button", root, ButtonUnits);
        var image = obj.AddComponent<Image>();
        image.Color = ButtonColour;
        var button = obj.AddComponent<Button>();
        button.Transition = SelectionTransition.None;
        button.OnClick.AddListener(() =>
        {
            image.Color = ClickedColour;
            scene.Loop.Log.Log("button clicked");
        });
    }

    /// <summary>A square sliding back and forth on a tween and a bar pulsing on a clip, below the checked rects.</summary>
    private static void BuildMoving(Scene scene, SceneObject root)
    {
        var slider = Place(scene, "tweened", root, new Rect(80f, 20f, 60f, 60f));
        slider.AddComponent<Image>().Color = Color.White;
        slider.RectTransform!.TweenAnchoredPosition(new Vector2(900f, 20f), 1f).SetLoops(-1).SetEase(Ease.InOutSine);

        var bar = Place(scene, "clipped", root, new Rect(80f, 850f, 900f, 100f));
        bar.AddComponent<Image>().Color = new Color(0.5f, 0.9f, 0.5f);
        var clip = bar.AddComponent<ClipAnimation>();
        clip.Clip = new AnimationClip("pulse", 1f, true, new ClipTrack(string.Empty, ClipProperty.Alpha, new Keyframe(0f, 1f), new Keyframe(0.5f, 0.2f), new Keyframe(1f, 1f)));
        clip.PlayDefaultClip();
    }

    private static SceneObject Place(Scene scene, string name, SceneObject parent, Rect units)
    {
        var obj = scene.CreateUi(name, parent);
        var rt = obj.RectTransform!;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = units.Size;
        rt.AnchoredPosition = new Vector2(units.X, units.Y);
        return obj;
    }
}
