/*
 * Assembles the tooltips overlay in code: a root with its canvas, then the two panels, then the
 * screen component that holds them. Both panels come from BuildTooltip and differ only in name and
 * pivot. They start inactive and appear when UiTooltip.Show activates them.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using Qor.Services.Helpers;

namespace Game.Background.Tooltips;

/// <summary>Builds the tooltips overlay: its own canvas above the screens, which takes no pointer, and two hidden tooltips.</summary>
public static class UiTooltipsScreenBuilder
{
    public const int SortOrder = 900;
    /// <summary>
    /// Serves as both the clip's length and the time of its last keyframe, so the two stay equal.
    /// </summary>
    private const float ShowTime = 0.15f;
    private static readonly Vector2 _size = new(420f, 120f);
    private static readonly Color _panelColour = new(0.1f, 0.1f, 0.12f, 0.92f);

    public static UiTooltipsScreen Build(Scene scene)
    {
        var root = scene.CreateUi("ui_tooltips");
        root.AddComponent<CanvasScaler>();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        // Both tooltips are required members, so they are built while the screen is being
        // constructed, before it is added to the root.
        var screen = new UiTooltipsScreen
        {
            LeftTooltip = BuildTooltip(root, "tooltip_left", new Vector2(1f, 0f)),
            RightTooltip = BuildTooltip(root, "tooltip_right", new Vector2(0f, 0f)),
        };
        screen.Shower.Canvases = [canvas];
        root.AddComponent(screen);
        return screen;
    }

    /// <summary>A panel whose pivot is on the side it opens away from, so it grows towards its own side.</summary>
    private static UiTooltip BuildTooltip(SceneObject root, string name, Vector2 pivot)
    {
        var panel = QorUiKit.AddPanel(root, name, _panelColour);
        var rt = QorUiKit.Place(panel.Owner, new Vector2(0.5f), _size);
        // With a pivot x of 1 the panel's right edge lies on the tooltip's position and its 420
        // units extend to the left; with 0 they extend to the right.
        rt.Pivot = pivot;
        var text = QorUiKit.AddText(panel.Owner, "text", string.Empty, 34f, Color.White);
        QorUiKit.Stretch(text.Owner, 12f);
        var anim = panel.Owner.AddComponent<ClipAnimation>();
        // The panel grows from 0.8 of its size to full size in 0.15 seconds.
        anim.Clip = new AnimationClip(name + "_show", ShowTime, false,
            new ClipTrack(string.Empty, ClipProperty.Scale, new Keyframe(0f, new Vector3(0.8f)), new Keyframe(ShowTime, Vector3.One)));
        var tooltip = panel.Owner.AddComponent(new UiTooltip { Text = text, ShowAnim = anim });
        panel.Owner.SetActive(false);
        return tooltip;
    }
}
