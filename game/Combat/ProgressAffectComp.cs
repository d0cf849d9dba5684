using Plix.Entities;

namespace Game.Combat;

/// <summary>An aura speeding up attack progress.</summary>
public struct ProgressAffectComp : IPlixEntryComp
{
    public float Mult;
}
