using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators.Commands;

/// <summary>Adds a share to the movement speed multiplier.</summary>
public struct AddMoveSpeedMutCmd : IPlixEntrySignal
{
    public PlixEnt Ent;
    public float Mult;

    public void Set(PlixEnt ent, float mult)
    {
        Ent = ent;
        Mult = mult;
    }
}
