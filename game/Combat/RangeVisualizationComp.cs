using Engine.Rendering;
using Plix.Entities;

namespace Game.Combat;

/// <summary>The renderer of the detect-radius circle.</summary>
public struct RangeVisualizationComp : IPlixEntryComp
{
    public SpriteRenderer RangeVisualizeSprite;
}
