using Game.Shared.Values;
using Plix.Entities;

namespace Game.Combat;

/// <summary>Movement speed and whether the field's upper edge stops the entity.</summary>
public struct MovementComp : IPlixEntryComp
{
    public MlFloat Speed;
    public bool IsLocEdge;
}
