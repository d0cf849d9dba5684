using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Text;
using Engine.Ui;
using Game.Configs;
using Game.Configs.Looks;
using Game.Screens;
using Qor.Services.Helpers;
using Qor.Services.Localization;
using Qor.Ui.Buttons;
using Qor.Ui.Views;

namespace Game.Builders;

/// <summary>
/// The small parts every game screen is made of, on the 1080-wide portrait canvas: a screen's own canvas, panels,
/// texts (fixed ones localized when the screens are initialised), icons from the content's looks and buttons.
/// </summary>
public sealed class UiBuild(ConfigUi ui, LookSprites looks)
{
    private readonly Dictionary<Sprite, Sprite> _faces = new(ReferenceEqualityComparer.Instance);

    public const float FontSize = 52f;
    public const float TitleSize = 84f;

    public static Color PanelColour => new(0.1f, 0.14f, 0.18f, 0.86f);

    public static Color CardColour => new(0.16f, 0.2f, 0.26f, 0.97f);

    public static Color ShadeColour => new(0f, 0f, 0f, 0.55f);

    public static Color TextColour => Color.White;

    public ConfigUi Ui { get; } = ui ?? throw new ArgumentNullException(nameof(ui));

    public LookSprites Looks { get; } = looks ?? throw new ArgumentNullException(nameof(looks));

    /// <summary>A screen on its own canvas: the view component on the root, its shower switching the canvas and its raycaster.</summary>
    public static T Screen<T>(Scene scene, int sortOrder)
        where T : UiView, new()
    {
        var root = QorUiKit.CreateCanvas(scene, typeof(T).Name, sortOrder);
        var view = root.AddComponent<T>();
        view.Shower = new UiQorCanvasShower { Canvases = [root.GetComponent<Canvas>()!], Raycasters = [root.GetComponent<GraphicRaycaster>()!] };
        return view;
    }

    public static SceneObject Node(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var go = parent.Scene.CreateUi(name, parent);
        QorUiKit.Place(go, anchor, size, offset);
        return go;
    }

    public static Image Panel(SceneObject parent, string name, Color colour, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var image = QorUiKit.AddPanel(parent, name, colour);
        QorUiKit.Place(image.Owner, anchor, size, offset);
        return image;
    }

    /// <summary>A text that systems fill; it starts empty.</summary>
    public static Text Text(SceneObject parent, string name, float fontSize, Vector2 anchor, Vector2 size, Vector2 offset = default,
        HorizontalAlignment horizontal = HorizontalAlignment.Center)
    {
        var text = QorUiKit.AddText(parent, name, "", fontSize, TextColour, horizontal);
        text.RaycastTarget = false;
        QorUiKit.Place(text.Owner, anchor, size, offset);
        return text;
    }

    /// <summary>A fixed text by its name in the interface's text keys, shown in the selected language once the screens are initialised.</summary>
    public Text Label(SceneObject parent, string textName, float fontSize, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var text = Text(parent, textName, fontSize, anchor, size, offset);
        text.Owner.AddComponent(new UiLocText(Key(textName), value => text.Value = value));
        return text;
    }

    public QorLocKey Key(string textName) => Ui.Texts[textName];

    public Sprite Icon(string iconName) => Looks.Get(Ui.Icons[iconName]);

    /// <summary>
    /// A button face: a rounded look nine-sliced, so corners and outline keep their size on a wide button; other
    /// shapes as the icon.
    /// </summary>
    public Sprite ButtonFace(string iconName)
    {
        var icon = Icon(iconName);
        if (icon.Shape != SpriteShape.RoundedRectangle)
        {
            return icon;
        }

        if (!_faces.TryGetValue(icon, out var face))
        {
            _faces[icon] = face = new Sprite(icon.Name + "_face", icon.Shape, icon.Size)
            {
                Fill = icon.Fill,
                Outline = icon.Outline,
                OutlineWidth = icon.OutlineWidth,
                CornerRadius = icon.CornerRadius,
                Border = new Vector4(icon.CornerRadius + icon.OutlineWidth),
            };
        }

        return face;
    }

    /// <summary>An icon image with the look's short label on it.</summary>
    public Image IconImage(SceneObject parent, string iconName, Vector2 anchor, Vector2 size, Vector2 offset = default, bool withLabel = true)
    {
        var image = parent.Scene.CreateUi(iconName, parent).AddComponent<Image>();
        image.Sprite = Icon(iconName);
        image.RaycastTarget = false;
        QorUiKit.Place(image.Owner, anchor, size, offset);
        if (withLabel && Ui.Icons[iconName].Label is not null)
        {
            LookLabel(image.Owner, iconName, size.Y * 0.45f);
        }

        return image;
    }

    /// <summary>The look's short label (a glyph or two) over the whole of <paramref name="parent"/>.</summary>
    public void LookLabel(SceneObject parent, string iconName, float fontSize)
    {
        var text = QorUiKit.AddText(parent, "label", Ui.Icons[iconName].Label ?? "", fontSize, new Color(0.1f, 0.1f, 0.1f));
        text.RaycastTarget = false;
        QorUiKit.Stretch(text.Owner);
    }

    /// <summary>
    /// A button: the root takes the pointer, its background carries the look and holds the content, so the press
    /// module shrinks both about the centre.
    /// </summary>
    public UiQorBtn Button(SceneObject parent, string name, string backIcon, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var root = Node(parent, name, anchor, size, offset);
        var back = root.Scene.CreateUi("back", root);
        QorUiKit.Stretch(back);
        var backImg = back.AddComponent<Image>();
        backImg.Sprite = ButtonFace(backIcon);
        backImg.Type = backImg.Sprite.Border == Vector4.Zero ? ImageType.Simple : ImageType.Sliced;
        var content = root.Scene.CreateUi("content", back);
        QorUiKit.Stretch(content);
        var btn = root.AddComponent<UiQorBtn>();
        btn.TargetGraphic = backImg;
        btn.Refs = new UiQorBtn.Props { UseCustomRts = true, BackRt = back.RectTransform, ContentRt = content.RectTransform, UseCustomImgs = true, BackImg = backImg };
        root.AddComponent<UiBtnModulePressAnimCenter>();
        return btn;
    }

    /// <summary>A button whose content is one fixed text.</summary>
    public UiQorBtn TextButton(SceneObject parent, string name, string backIcon, string textName, Vector2 anchor, Vector2 size, Vector2 offset = default,
        float fontSize = FontSize)
    {
        var btn = Button(parent, name, backIcon, anchor, size, offset);
        var text = Label(btn.ContentRt!.Owner, textName, fontSize, new Vector2(0.5f), size);
        QorUiKit.Stretch(text.Owner, 12f);
        return btn;
    }
}
