using Plix.Entities;

namespace Game.Shared.Comps;

/// <summary>The world text of the entity's scene object.</summary>
public struct TextComp : IPlixEntryComp
{
    public Engine.Rendering.TextRenderer Value;
}
