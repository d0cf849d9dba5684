/*
 * Builds the menu's canvas and everything on it, then gathers the references in a single
 * UiMenuScreen component. Build creates the visible parts first, because the view's initialiser
 * needs them all, and attaches the canvas shower last. Buff previews are not made here: the view
 * receives BuildPreview as a factory, bound to the same UiBuild, and each call adds one preview
 * under the parent it is given. ShakeAnim prepares the bottom panel's animation, which nothing
 * here starts.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Screens;
using Qor.Services.Helpers;
using Qor.Ui.Layout;

namespace Game.Builders;

/// <summary>The menu over the whole canvas: background, location picture and header, paging buttons, the new buffs row, play and the bottom panel.</summary>
public static class MenuScreenBuilder
{
    /// <summary>
    /// Higher than the top bar's 10, so the menu's canvas sorts above it.
    /// </summary>
    public const int SortOrder = 20;
    public const float PreviewSize = 150f;
    private const float BlockedShakeTime = 0.3f;

    private static readonly Vector2 _locImgSize = new(760f, 760f);
    private static readonly Vector2 _pageBtnSize = new(150f, 150f);

    /// <summary>
    /// Opaque grey handed to the view for its own use; Build gives the picture a white tint to
    /// begin with.
    /// </summary>
    public static Color LocImgDisabledColor => new(0.45f, 0.45f, 0.45f, 1f);

    public static UiMenuScreen Build(Scene scene, UiBuild ui)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(ui);
        var root = QorUiKit.CreateCanvas(scene, nameof(UiMenuScreen), SortOrder);
        var bg = QorUiKit.AddBackdrop(root, "bg", UiBuild.CardColour);
        var header = UiBuild.Text(root, "header", UiBuild.TitleSize, new Vector2(0.5f, 0.85f), new Vector2(1000f, 140f));
        var locImg = UiBuild.Panel(root, "loc_img", Color.White, new Vector2(0.5f, 0.58f), _locImgSize);
        var prev = ui.Button(root, "prev_loc", "PrevLoc", new Vector2(0.08f, 0.58f), _pageBtnSize);
        var next = ui.Button(root, "next_loc", "NextLoc", new Vector2(0.92f, 0.58f), _pageBtnSize);
        // The height is one preview row plus the heading's 60, 210 in all, so a change of
        // PreviewSize resizes the block with it.
        var newContent = UiBuild.Node(root, "new_content", new Vector2(0.5f, 0.3f), new Vector2(800f, PreviewSize + 60f));
        ui.Label(newContent, "MenuNewContent", UiBuild.FontSize, new Vector2(0.5f, 1f), new Vector2(400f, 60f));
        var list = UiBuild.Node(newContent, "list", new Vector2(0.5f, 0.4f), new Vector2(800f, PreviewSize)).AddComponent<UiQorHorizAligner>();
        // Four previews with their gaps take 4 * 150 + 3 * 20 = 660 of the list's 800; five would
        // take 830.
        list.Space = 20f;
        var play = ui.TextButton(root, "play", "Play", "MenuPlay", new Vector2(0.5f, 0.16f), new Vector2(520f, 170f));
        var bottom = ui.Button(root, "bottom_panel", "Lock", new Vector2(0.5f, 0.05f), new Vector2(1000f, 110f));

        // The wide face slices the look, which leaves out its label; the panel shows the label itself, as the pause button does.
        ui.LookLabel(bottom.ContentRt!.Owner, "Lock", 64f);
        // The initialiser runs before AddComponent is called, so the view is attached with its
        // references already filled; only Shower is set afterwards.
        var view = root.AddComponent(new UiMenuScreen
        {
            PlayBtn = play,
            NextLocBtn = next,
            PrevLocBtn = prev,
            BottomPanelBtn = bottom,
            LocImg = locImg,
            BgImg = bg,
            LocImgDisabledColor = LocImgDisabledColor,
            NewContentPanel = newContent,
            NewContentList = list,
            LocHeaderLoc = ui.Key("MenuLocHeader"),
            LockedLocHeaderLoc = ui.Key("MenuLockedLocHeader"),
            LocHeader = header,
            BottomPanelBlockedAnim = ShakeAnim(bottom.Owner),
            Looks = ui.Looks,
            PreviewFactory = (parent, frame) => BuildPreview(ui, parent, frame),
        });
        view.Shower = new Qor.Ui.Views.UiQorCanvasShower { Canvases = [root.GetComponent<Canvas>()!], Raycasters = [root.GetComponent<GraphicRaycaster>()!] };
        return view;
    }

    /// <summary>A buff preview: the rarity frame is its button, the buff's picture and header icon lie on it.</summary>
    public static UiBuffPreview BuildPreview(UiBuild ui, SceneObject parent, Sprite? frame)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(parent);
        var size = new Vector2(PreviewSize);
        var btn = ui.Button(parent, "buff_preview", "Tooltip", new Vector2(0.5f), size);
        // Replaces only the sprite of the Tooltip face; the image type Button chose from that
        // face's border stays.
        btn.BackImg!.Sprite = frame;
        var sprite = UiBuild.Panel(btn.ContentRt!.Owner, "sprite", Color.White, new Vector2(0.5f), size * 0.8f);
        // Picture and icon lie over the button, so both give up raycasts and leave the pointer to
        // the button's background.
        sprite.RaycastTarget = false;
        var icon = UiBuild.Panel(btn.ContentRt!.Owner, "icon", Color.White, new Vector2(0.85f, 0.85f), size * 0.35f);
        icon.RaycastTarget = false;
        var preview = btn.Owner.AddComponent<UiBuffPreview>();
        preview.SpriteImage = sprite;
        preview.Icon = icon;
        preview.Btn = btn;
        preview.TopOffset = new Vector3(0f, 0.5f, 0f);
        return preview;
    }

    /// <summary>
    /// The "shake" is a pulse in scale: 1 at the start, 1.05 at 0.15 s and 1 again at 0.3 s. It has
    /// to end on 1, or the panel would keep a changed size after playing.
    /// </summary>
    private static ClipAnimation ShakeAnim(SceneObject target)
    {
        var anim = target.AddComponent<ClipAnimation>();
        anim.Clip = new AnimationClip("bottom_panel_blocked", BlockedShakeTime, false,
            new ClipTrack(string.Empty, ClipProperty.Scale, new Keyframe(0f, Vector3.One), new Keyframe(BlockedShakeTime * 0.5f, new Vector3(1.05f)),
                new Keyframe(BlockedShakeTime, Vector3.One)));
        return anim;
    }
}
