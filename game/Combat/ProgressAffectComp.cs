using Plix.Entities;

namespace Game.Combat;

/// <summary>An aura speeding up the neighbours' attack progress.</summary>
public struct ProgressAffectComp : IPlixEntryComp
{
    public float Mult;
}
