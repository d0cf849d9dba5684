using Engine.Rendering;
using Plix.Entities;

namespace Game.Shared.Comps;

/// <summary>The main sprite renderer of the entity's scene object.</summary>
public struct SpriteRendererComp : IPlixEntryComp
{
    public SpriteRenderer Value;
}
