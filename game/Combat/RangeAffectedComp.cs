using Plix.Entities;

namespace Game.Combat;

/// <summary>The range aura value applied to a target now (the strongest reaching it, for squared distances).</summary>
public struct RangeAffectedComp : IPlixEntryComp
{
    public float Mult;
}
