using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators.Commands;

/// <summary>Adds or takes back a share of the squared detection distance's multiplier.</summary>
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
