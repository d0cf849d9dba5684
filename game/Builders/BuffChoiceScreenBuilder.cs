/*
 * Assembles the buff choice screen once and returns its view with the containers, buttons,
 * animations and factories filled in. Everything that fades sits under one content node with a
 * CanvasGroup, while the skip overlay is a sibling created after it, so it lies on top and outside
 * the fade. No card or preview is made here: the screen receives BuffCardBuilder's methods and
 * calls for them as needed. The creation order of the nodes matters, since later ones are drawn
 * over earlier ones.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;
using Game.Screens;
using Game.Shared.Sequences;
using Qor.Services.Helpers;
using Qor.Ui.Buttons;
using Qor.Ui.Layout;

namespace Game.Builders;

/// <summary>
/// The buff choice: a shade over the whole battle (so nothing behind it takes a press), the title, the row of
/// cards, the reroll button, the row of taken buffs at the bottom, and the skip overlay above everything.
/// </summary>
public static class BuffChoiceScreenBuilder
{
    /// <summary>Above the battle panels, below the pause.</summary>
    public const int SortOrder = 30;

    public const float FadeTime = 0.3f;
    public const float RerollShowTime = 0.2f;

    /// <summary>
    /// The reroll count text is given this same size, so it stays centred over the button when the
    /// size changes.
    /// </summary>
    public static readonly Vector2 RerollBtnSize = new(540f, 150f);
    public static readonly Vector2 CollectedSize = new(1000f, 220f);

    private static readonly Vector2 _centre = new(0.5f);
    private static readonly Vector2 _top = new(0.5f, 1f);
    private static readonly Vector2 _bottom = new(0.5f, 0f);

    public static UiBuffChoiceScreen Build(Scene scene, UiBuild ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        var view = UiBuild.Screen<UiBuffChoiceScreen>(scene, SortOrder);
        var content = scene.CreateUi("content", view.Owner);
        QorUiKit.Stretch(content);
        var group = content.AddComponent<CanvasGroup>();
        // The shade has to be the first child of the content, or it would cover the title, cards
        // and buttons.
        Shade(content);
        ui.Label(content, "BuffsTitle", UiBuild.TitleSize, _top, new Vector2(1000f, 140f), new Vector2(0f, -330f));

        // The row is centred 140 above the middle and 580 high, so it reaches down to -150; the
        // reroll button, centred at -300 and 150 high, starts at -225 and leaves a gap of 75.
        view.CardContainer = UiBuild.Node(content, "cards", _centre, new Vector2(1040f, BuffCardBuilder.CardSize.Y), new Vector2(0f, 140f));
        view.CardsAligner = view.CardContainer.AddComponent<UiQorHorizAligner>();
        view.CardsAligner.Mode = UiQorHorizAligner.EMode.Middle;
        // Three cards of 320 with two gaps of 24 take 1008 of the row's 1040; wider cards or gaps
        // need a wider row.
        view.CardsAligner.Space = 24f;

        view.RerollBtn = ui.Button(content, "reroll", "Reroll", _centre, RerollBtnSize, new Vector2(0f, -300f));
        view.RerollsCountTxt = UiBuild.Text(view.RerollBtn.ContentRt!.Owner, "count", UiBuild.FontSize, _centre, RerollBtnSize);
        view.LocBtnReroll = ui.Key("BuffsReroll");

        var collected = UiBuild.Panel(content, "collected", UiBuild.PanelColour, _bottom, CollectedSize, new Vector2(0f, 220f)).Owner;
        view.CollectedContainer = UiBuild.Node(collected, "previews", _centre, CollectedSize - new Vector2(40f));
        view.CollectedAligner = view.CollectedContainer.AddComponent<UiQorGridAligner>();
        // Integer division over two rows: MAX_PREVIEWS has to be even, or the grid would have one
        // cell fewer than the limit.
        view.CollectedAligner.ColumnsCount = UiBuffChoiceScreen.MAX_PREVIEWS / 2;
        view.CollectedAligner.RowsCount = 2;
        view.CollectedAligner.CellSize = BuffCardBuilder.PreviewSize;
        view.CollectedAligner.Space = new Vector2(10f);

        // Parented to the view and not to the content, so the group's alpha does not touch its
        // hint, and added last so that it covers the cards.
        view.SkipOverlayBtn = SkipOverlay(view.Owner, ui);
        // Only the show resets: it starts the screen clear, whatever the last hide left.
        view.ScreenShowAnim = Fade(view.Owner, group, 0f, 1f, true);
        view.ScreenHideAnim = Fade(view.Owner, group, 1f, 0f, false);
        // Only the button is scaled, apart from the screen's fade, so the reroll button can appear
        // on its own later than the rest.
        view.RerollBtnShowAnim = view.Owner.AddComponent<AnimationSequence>().Add(new TweenScale
        {
            Target = view.RerollBtn.Owner.Transform,
            From = Vector3.Zero,
            To = Vector3.One,
            Duration = RerollShowTime,
            Ease = Ease.OutBack,
            SkipSettings = new SkipSettings { IsSkipAllowed = true },
            ResetSettings = new ResetSettings { NeedReset = true },
        });

        var cards = new BuffCardBuilder(ui);
        view.Looks = ui.Looks;
        // The delegates keep this BuffCardBuilder and its UiBuild alive for as long as the view
        // holds them.
        view.CardFactory = cards.Card;
        view.PreviewFactory = cards.Preview;
        return view;
    }

    private static void Shade(SceneObject content) => QorUiKit.AddBackdrop(content, "shade", UiBuild.ShadeColour);

    /// <summary>A clear button over the whole screen with a hint at the bottom; it takes every press while it is up.</summary>
    private static UiQorBtn SkipOverlay(SceneObject root, UiBuild ui)
    {
        var overlay = QorUiKit.AddBackdrop(root, "skip_overlay", new Color(0f, 0f, 0f, 0f));
        var btn = overlay.Owner.AddComponent<UiQorBtn>();
        btn.TargetGraphic = overlay;
        btn.Refs = new UiQorBtn.Props { UseCustomImgs = true, BackImg = overlay };
        ui.Label(overlay.Owner, "BuffsSkip", 44f, _bottom, new Vector2(1000f, 80f), new Vector2(0f, 100f));
        // It must start hidden: while active it would take the presses meant for the cards and the
        // reroll button.
        overlay.Owner.SetActive(false);
        return btn;
    }

    /// <summary>
    /// Show and hide are two sequences on the same root driving the same group in opposite
    /// directions, so they should not run at the same time.
    /// </summary>
    private static AnimationSequence Fade(SceneObject root, CanvasGroup group, float from, float to, bool isReset) =>
        root.AddComponent<AnimationSequence>().Add(new TweenGroupFade
        {
            Target = group,
            From = from,
            To = to,
            Duration = FadeTime,
            Ease = Ease.Linear,
            SkipSettings = new SkipSettings { IsSkipAllowed = true },
            ResetSettings = new ResetSettings { NeedReset = isReset },
        });
}
