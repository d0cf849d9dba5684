using Plix.Entities;

namespace Game.Combat;

/// <summary>An aura widening the neighbours' detection range.</summary>
public struct RangeAffectComp : IPlixEntryComp
{
    public float Mult;

    /// <summary>The same growth for squared distances: (1 + Mult)² − 1.</summary>
    public float SqrMult;
}
