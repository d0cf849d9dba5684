using Engine.Rendering;

namespace Game.World;

public partial class WorldCell
{
    /// <summary>The looks of the cell's own renderer.</summary>
    public readonly record struct Sprites(Sprite? Default, Sprite? Affected, Sprite? UpgPossible);
}
