/*
 * Makes three modal screens from the same parts: a full-screen shade, a titled card and two
 * stacked buttons. Each public method creates its own screen view, adds the shade before the card
 * so that the card lies on top, and stores the buttons in the view's fields. Nothing here reacts
 * to a press; the handlers have to be attached through the view.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Screens;
using Qor.Services.Helpers;
using Qor.Ui.Buttons;

namespace Game.Builders;

/// <summary>The pause, win and lose screens: a shade over the battle, a card with a title and two buttons one above the other.</summary>
public static class CardScreenBuilder
{
    /// <summary>
    /// Higher than the buff choice's 30 and the build panel's 10, so these screens cover both. The
    /// three share one order, so nothing here decides which is on top if two are open.
    /// </summary>
    public const int SortOrder = 40;

    public static readonly Vector2 CardSize = new(800f, 760f);
    public static readonly Vector2 ButtonSize = new(600f, 170f);

    /// <summary>The buttons' tops below the card's top edge.</summary>
    public const float FirstButtonTop = 260f;
    /// <summary>
    /// The first button ends at 260 + 170 = 430, so there is a gap of 50; the second ends at 650,
    /// leaving 110 of the card's 760 below it.
    /// </summary>
    public const float SecondButtonTop = 480f;

    private static readonly Vector2 _centre = new(0.5f);
    private static readonly Vector2 _top = new(0.5f, 1f);

    public static UiPauseScreen Pause(Scene scene, UiBuild ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        var view = UiBuild.Screen<UiPauseScreen>(scene, SortOrder);
        // Only the pause keeps the shade's button in its view, so a press beside the card can be
        // handled there; the win and lose screens drop it and the shade merely absorbs the press.
        view.BgBtn = Shade(view.Owner);
        var card = Card(view.Owner, ui, "PauseTitle");
        view.ContinueBtn = FirstButton(card, ui, "continue", "Continue", "PauseContinue");
        view.RestartBtn = SecondButton(card, ui, "restart", "Restart", "PauseRestart");
        return view;
    }

    public static UiWinScreen Win(Scene scene, UiBuild ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        var view = UiBuild.Screen<UiWinScreen>(scene, SortOrder);
        Shade(view.Owner);
        var card = Card(view.Owner, ui, "WinTitle");
        view.NextLvlBtn = FirstButton(card, ui, "next_lvl", "NextLvl", "WinNextLvl");
        view.MenuBtn = SecondButton(card, ui, "menu", "Menu", "WinMenu");
        return view;
    }

    public static UiLoseScreen Lose(Scene scene, UiBuild ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        var view = UiBuild.Screen<UiLoseScreen>(scene, SortOrder);
        Shade(view.Owner);
        var card = Card(view.Owner, ui, "LoseTitle");
        view.RestartLvlBtn = FirstButton(card, ui, "restart_lvl", "Restart", "LoseRestart");
        view.MenuBtn = SecondButton(card, ui, "menu", "Menu", "LoseMenu");
        return view;
    }

    /// <summary>The full-screen shade, a button so that a press beside the card lands on it and not on the battle.</summary>
    private static UiQorBtn Shade(SceneObject root)
    {
        var shade = QorUiKit.AddBackdrop(root, "shade", UiBuild.ShadeColour);
        var btn = shade.Owner.AddComponent<UiQorBtn>();
        btn.TargetGraphic = shade;
        btn.Refs = new UiQorBtn.Props { UseCustomImgs = true, BackImg = shade };
        return btn;
    }

    private static SceneObject Card(SceneObject root, UiBuild ui, string titleName)
    {
        var card = UiBuild.Panel(root, "card", UiBuild.CardColour, _centre, CardSize).Owner;
        // The title spans 50 to 210 below the card's top, which keeps it 50 clear of the first
        // button.
        ui.Label(card, titleName, UiBuild.TitleSize, _top, new Vector2(CardSize.X - 40f, 160f), new Vector2(0f, -50f));
        return card;
    }

    /// <summary>
    /// The offset is negative because it runs down from the card's top edge, while the constants
    /// are written as positive distances.
    /// </summary>
    private static UiQorBtn FirstButton(SceneObject card, UiBuild ui, string name, string icon, string textName) =>
        ui.TextButton(card, name, icon, textName, _top, ButtonSize, new Vector2(0f, -FirstButtonTop));

    private static UiQorBtn SecondButton(SceneObject card, UiBuild ui, string name, string icon, string textName) =>
        ui.TextButton(card, name, icon, textName, _top, ButtonSize, new Vector2(0f, -SecondButtonTop));
}
