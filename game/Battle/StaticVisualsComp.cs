using Engine.Rendering;
using Plix.Entities;

namespace Game.Battle;

/// <summary>A building's second, not animated sprite, drawn just above or just below the main one.</summary>
public struct StaticVisualsComp : IPlixEntryComp
{
    public bool IsAbove;
    public SpriteRenderer StaticSprite;
}
