using Plix.Entities;

namespace Game.Combat;

/// <summary>An aura widening the attack range.</summary>
public struct RangeAffectComp : IPlixEntryComp
{
    public float Mult;
    public float SqrMult;
}
