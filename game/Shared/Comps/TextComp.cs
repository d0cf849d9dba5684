using Plix.Entities;

namespace Game.Shared.Comps;

/// <summary>The text component of the entity's scene object.</summary>
public struct TextComp : IPlixEntryComp
{
    public Engine.Ui.Text Value;
}
