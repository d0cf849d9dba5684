using Engine.Rendering;

namespace Game.World;

public partial class WorldCell
{
    /// <summary>The cell's own renderer, its three overlays and the blocker.</summary>
    public readonly record struct Overlays(
        SpriteRenderer Sprite, SpriteRenderer Available, SpriteRenderer NotAvailable, SpriteRenderer Affected, SpriteRenderer Block);
}
