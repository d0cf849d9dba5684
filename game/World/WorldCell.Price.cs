using Engine.Rendering;
using Engine.Scenes;

namespace Game.World;

public partial class WorldCell
{
    /// <summary>The blocker's removal price: its object, coin, price and free texts, and every renderer drawn above the blocker.</summary>
    public readonly record struct Price(SceneObject Go, SpriteRenderer Coin, TextRenderer Text, TextRenderer FreeText, Renderer[] Renderers);
}
