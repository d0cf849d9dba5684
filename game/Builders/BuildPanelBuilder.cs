/*
 * Lays out the panel used between fights and returns its view with the buttons, the price parts
 * and both sets of button sprites. The reroll button and the sell area share one corner, size and
 * margin, so the view can swap them by switching objects on and off. Active and inactive sprites
 * are looked up once here, which lets the view change a button's face without needing the UiBuild.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Text;
using Game.Screens;
using Qor.Services.Helpers;

namespace Game.Builders;

/// <summary>The build controls along the bottom: reroll with its price at the left (the sell area in its place while dragging), battle at the right.</summary>
public static class BuildPanelBuilder
{
    public const int SortOrder = 10;

    public static readonly Vector2 ButtonSize = new(460f, 190f);

    private static readonly Vector2 _bottomLeft = Vector2.Zero;
    private static readonly Vector2 _bottomRight = new(1f, 0f);
    private static readonly Vector2 _margin = new(40f, 40f);

    public static UiBuildPanel Build(Scene scene, UiBuild ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        var view = UiBuild.Screen<UiBuildPanel>(scene, SortOrder);
        var root = view.Owner;

        view.RerollBtn = ui.Button(root, "reroll", "Reroll", _bottomLeft, ButtonSize, _margin);
        var content = view.RerollBtn.ContentRt!.Owner;
        ui.Label(content, "BuildReroll", UiBuild.FontSize, new Vector2(0.5f, 1f), new Vector2(420f, 90f), new Vector2(0f, -10f));
        // The icon is held to the left edge and the value to the right: 70 and 180 fill 250 of the
        // 260 width, leaving 10 between them.
        var price = UiBuild.Node(content, "price", new Vector2(0.5f, 0f), new Vector2(260f, 80f), new Vector2(0f, 12f));
        view.RerollPriceImg = ui.IconImage(price, "RerollPrice", new Vector2(0f, 0.5f), new Vector2(70f));
        view.RerollBtnText = UiBuild.Text(price, "value", 56f, new Vector2(1f, 0.5f), new Vector2(180f, 80f), horizontal: HorizontalAlignment.Left);

        // Created after the reroll button at the same place, so it is drawn over it if both are
        // active.
        view.SellBtnImg = ui.IconImage(root, "Sell", _bottomLeft, ButtonSize, _margin, withLabel: false);
        view.SellBtnImg.Sprite = ui.ButtonFace("Sell");
        view.SellBtnImg.Type = Engine.Ui.ImageType.Sliced;
        view.SellBtnTf = view.SellBtnImg.RectTransform;
        // The sell area is an image with no button component, so it has to accept raycasts itself
        // to be found under the pointer.
        view.SellBtnImg.RaycastTarget = true;
        var sell = ui.Label(view.SellBtnImg.Owner, "BuildSell", UiBuild.TitleSize * 0.8f, new Vector2(0.5f), ButtonSize);
        QorUiKit.Stretch(sell.Owner);
        // Hidden from the start, because it covers the reroll button.
        view.SellBtnImg.Owner.SetActive(false);

        // The margin's X is negated since offsets are measured from the anchor: from the right
        // edge, inward is negative.
        view.BattleBtn = ui.TextButton(root, "battle", "Battle", "BuildBattle", _bottomRight, ButtonSize, new Vector2(-_margin.X, _margin.Y),
            UiBuild.TitleSize * 0.8f);

        view.BattleActiveSprite = ui.ButtonFace("Battle");
        view.BattleInactiveSprite = ui.ButtonFace("BattleInactive");
        view.RerollActiveSprite = ui.ButtonFace("Reroll");
        view.RerollInactiveSprite = ui.ButtonFace("RerollInactive");
        view.RerollActivePriceSprite = ui.Icon("RerollPrice");
        view.RerollInactivePriceSprite = ui.Icon("RerollPriceInactive");
        return view;
    }
}
