/*
 * Builds the battle's top bar and wires its parts into a UiTopPanel. UiBuild.Screen supplies the
 * canvas, the view and its shower; Build then hangs the bar under the view and fills the view's
 * references, taking the experience and description parts from BuildExp and BuildDesc. The value
 * texts start empty and are left for other code to fill. Positions are fixed numbers that depend
 * on each other, so resizing one part usually means moving its neighbours.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Text;
using Engine.Ui;
using Game.Screens;

namespace Game.Builders;

/// <summary>The top bar: money at the left, the wave in the middle, speed and pause at the right; experience below; the description line under the bar.</summary>
public static class TopPanelBuilder
{
    public const int SortOrder = 10;
    /// <summary>
    /// BuildDesc also hangs the description from this value, so a taller bar pushes it down.
    /// </summary>
    public const float Height = 250f;

    /// <summary>The pause button, anchored at the bar's top-right corner.</summary>
    public static readonly Vector2 PauseBtnSize = new(130f, 110f);
    public static readonly Vector2 PauseBtnOffset = new(-30f, -20f);

    /// <summary>
    /// Anchors are fractions of the parent with y growing upwards, which is why offsets from the
    /// top edge are negative.
    /// </summary>
    private static readonly Vector2 _top = new(0.5f, 1f);
    private static readonly Vector2 _topLeft = new(0f, 1f);
    private static readonly Vector2 _topRight = new(1f, 1f);
    private static readonly Vector2 _left = new(0f, 0.5f);
    private static readonly Vector2 _right = new(1f, 0.5f);

    public static UiTopPanel Build(Scene scene, UiBuild ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        var view = UiBuild.Screen<UiTopPanel>(scene, SortOrder);
        var bar = UiBuild.Panel(view.Owner, "bar", UiBuild.PanelColour, _top, new Vector2(1080f, Height)).Owner;

        var mb = UiBuild.Node(bar, "mb", _topLeft, new Vector2(330f, 110f), new Vector2(30f, -20f));
        ui.IconImage(mb, "Mb", _left, new Vector2(90f));
        view.MbView = mb.AddComponent<UiMbView>();
        // The 90 icon and this 220 text share the node's 330 width, which leaves 20 between them.
        view.MbView.Mb = UiBuild.Text(mb, "value", 56f, _right, new Vector2(220f, 110f), horizontal: HorizontalAlignment.Left);

        var wave = UiBuild.Node(bar, "wave", _top, new Vector2(340f, 110f), new Vector2(0f, -20f));
        view.WaveCounterView = wave.AddComponent<UiWaveCounterView>();
        view.WaveCounterView.Count = UiBuild.Text(wave, "value", 60f, new Vector2(0.5f), new Vector2(340f, 110f));

        // The -190 is the pause button's inset of 30, its width of 130 and a gap of 30; it does
        // not follow PauseBtnSize or PauseBtnOffset by itself.
        view.SpeedUpBtn = ui.Button(bar, "speed_up", "SpeedUp", _topRight, new Vector2(150f, 110f), new Vector2(-190f, -20f));
        // Placed on the button's content, so it shrinks together with the face on a press.
        view.SpeedUpText = UiBuild.Text(view.SpeedUpBtn.ContentRt!.Owner, "value", 56f, new Vector2(0.5f), new Vector2(150f, 110f));
        view.SpeedUpText.Block.Color = new Color(0.1f, 0.1f, 0.1f);
        view.PauseBtn = ui.Button(bar, "pause", "Pause", _topRight, PauseBtnSize, PauseBtnOffset);
        ui.LookLabel(view.PauseBtn.ContentRt!.Owner, "Pause", 64f);

        view.ExpView = BuildExp(bar, ui);
        view.DescView = BuildDesc(view.Owner);

        view.LocWaveCounter = ui.Key("TopWaveCounter");
        view.LocLvlCounter = ui.Key("TopLvlCounter");
        view.LocTimeScale = ui.Key("TopTimeScale");
        return view;
    }

    private static UiExpView BuildExp(SceneObject bar, UiBuild ui)
    {
        // The upper row ends 130 below the bar's top (20 + 110); this one runs from 150 to 230,
        // inside the height of 250.
        var exp = UiBuild.Node(bar, "exp", _top, new Vector2(1020f, 80f), new Vector2(0f, -150f));
        var view = exp.AddComponent<UiExpView>();
        ui.IconImage(exp, "Exp", _left, new Vector2(70f));
        view.Lvl = UiBuild.Text(exp, "lvl", 52f, _left, new Vector2(190f, 80f), new Vector2(80f, 0f), HorizontalAlignment.Left);
        // Icon and level text reach 270 from the left (80 + 190); the track fills the right 740 of
        // 1020 and so begins at 280.
        var track = UiBuild.Panel(exp, "track", new Color(0f, 0f, 0f, 0.5f), _right, new Vector2(740f, 44f));
        view.Fill = track.Owner.Scene.CreateUi("fill", track.Owner).AddComponent<Image>();
        Qor.Services.Helpers.QorUiKit.Stretch(view.Fill.Owner, 4f);
        // A white sprite lets the green set on the next line show unchanged.
        view.Fill.Sprite = Sprite.Rectangle("exp_fill", new Vector2(64f), Color.White);
        view.Fill.Color = new Color(0.42f, 0.82f, 0.42f);
        view.Fill.Type = ImageType.Filled;
        view.Fill.FillMethod = FillMethod.Horizontal;
        view.Fill.FillAmount = 0f;
        return view;
    }

    /// <summary>
    /// The panel hangs from the screen's root, not from the bar, and its offset of -270 puts it 20
    /// under the bar.
    /// </summary>
    private static UiDescView BuildDesc(SceneObject root)
    {
        // Room for the head and a stats line that wraps once in the longest language.
        var panel = UiBuild.Panel(root, "desc", UiBuild.PanelColour, _top, new Vector2(1040f, 160f), new Vector2(0f, -Height - 20f));
        var view = panel.Owner.AddComponent<UiDescView>();
        view.Text = UiBuild.Text(panel.Owner, "text", 40f, new Vector2(0.5f), new Vector2(1010f, 150f));
        view.Text.Block.Wrap = true;
        // Starts inactive, so showing a description also means activating this object.
        panel.Owner.SetActive(false);
        return view;
    }
}
