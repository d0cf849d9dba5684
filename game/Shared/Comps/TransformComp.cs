using Engine.Scenes;
using Plix.Entities;

namespace Game.Shared.Comps;

/// <summary>The transform of the entity's scene object.</summary>
public struct TransformComp : IPlixEntryComp
{
    public Transform Value;
}
