/*
 * Describes how one board cell is put together for an area's look and wraps it in a Template. The
 * callback adds the base sprite, the overlays and the price group to the root, then passes them
 * all to WorldCell.Setup, which must come last because it needs the finished parts. The hidden
 * parts are created up front, so the cell only has to switch them on later.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Game.Configs;
using Game.Configs.Looks;
using Game.World;
using Qor.Services.Localization;

namespace Game.Builders;

/// <summary>The cell template of an area's look: the cell sprite, three hidden overlays, a hidden blocker and its price.</summary>
public static class CellTemplateBuilder
{
    /// <summary>
    /// Overlays use this plus one, -9, so they are drawn over the cell but still under whatever is
    /// sorted at 0 or above.
    /// </summary>
    public const int CellOrder = -10;

    private static readonly Vector3 _pricePos = new(0f, -0.3f, 0f);

    /// <summary>
    /// The null checks run at the call itself and not inside the callback, so a bad argument fails
    /// where it was passed.
    /// </summary>
    public static Template Build(ConfigAreas.EVisual visual, ConfigAreas.VisualDesc desc, LookSprites looks, QorLocKey freeText)
    {
        ArgumentNullException.ThrowIfNull(desc);
        ArgumentNullException.ThrowIfNull(looks);
        var states = desc.CellStates;
        return new Template("Cell" + visual, root =>
        {
            var sprite = looks.AddRenderer(root, "sprite", desc.Cell);
            sprite.SortingOrder = CellOrder;
            // The arguments are positional and share one type, so swapping two of them compiles
            // but shows the wrong overlay.
            var overlays = new WorldCell.Overlays(
                sprite,
                Overlay(root, looks, "available", states.Available),
                Overlay(root, looks, "not_available", states.NotAvailable),
                Overlay(root, looks, "affected", states.Affected),
                Overlay(root, looks, "blocker", states.Blocker));

            var priceGo = root.Scene.Create("price", root);
            priceGo.Transform.LocalPosition = _pricePos;
            var coin = looks.AddRenderer(priceGo, "coin", states.Coin);
            coin.Transform.LocalPosition = new Vector3(-0.2f, 0f, 0f);
            var priceText = WorldText(priceGo, "value", new Vector3(0.15f, 0f, 0f), new Vector2(0.5f, 0.35f));
            // The free text is centred where the coin and the number sit side by side, so it is
            // meant to replace them, not to join them.
            var free = WorldText(priceGo, "free", Vector3.Zero, new Vector2(0.9f, 0.35f));
            free.Value = freeText.Localized();
            // Switching off the parent hides the coin and both texts in one step.
            priceGo.SetActive(false);

            // Affected and UpgradePossible are optional in the config; a missing look is passed on
            // as a null sprite instead of being looked up.
            var sprites = new WorldCell.Sprites(
                sprite.Sprite,
                states.Affected is null ? null : looks.Get(states.Affected),
                states.UpgradePossible is null ? null : looks.Get(states.UpgradePossible));
            root.AddComponent<WorldCell>().Setup(overlays, new WorldCell.Price(priceGo, coin, priceText, free, [coin, priceText, free]), sprites);
        });
    }

    /// <summary>
    /// The look may be null and is handed to AddRenderer as it is, so the overlay's renderer exists
    /// even for a state without a look.
    /// </summary>
    private static SpriteRenderer Overlay(SceneObject root, LookSprites looks, string name, SpriteLook? look)
    {
        var renderer = looks.AddRenderer(root, name, look);
        renderer.SortingOrder = CellOrder + 1;
        renderer.Owner.SetActive(false);
        return renderer;
    }

    private static TextRenderer WorldText(SceneObject parent, string name, Vector3 pos, Vector2 box)
    {
        var go = parent.Scene.Create(name, parent);
        go.Transform.LocalPosition = pos;
        var text = go.AddComponent<TextRenderer>();
        text.BoxSize = box;
        text.Block.FontSize = 24f;
        text.Color = Color.White;
        return text;
    }
}
