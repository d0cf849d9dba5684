using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators.Commands;

/// <summary>Adds or removes a fraction of the entity's squared detection distance multiplier.</summary>
public struct TargetDetectRadiusMutCmd : IPlixEntrySignal
{
    public PlixEnt Ent;

    public float Mult;

    public bool IsAdd;

    public void Set(PlixEnt ent, float mult, bool isAdd)
    {
        Ent = ent;
        Mult = mult;
        IsAdd = isAdd;
    }
}
