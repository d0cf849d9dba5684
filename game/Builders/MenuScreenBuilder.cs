using System.Numerics;
using Engine.Scenes;
using Game.Screens;
using Qor.Services.Helpers;

namespace Game.Builders;

/// <summary>The menu's screen over the whole canvas; until the menu's own controls come it shows its background and play caption.</summary>
public static class MenuScreenBuilder
{
    public const int SortOrder = 20;

    public static UiMenuScreen Build(Scene scene, UiBuild ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        var view = UiBuild.Screen<UiMenuScreen>(scene, SortOrder);
        QorUiKit.AddBackdrop(view.Owner, "bg", UiBuild.CardColour);
        ui.Label(view.Owner, "MenuPlay", UiBuild.TitleSize, new Vector2(0.5f), new Vector2(800f, 200f));
        return view;
    }
}
