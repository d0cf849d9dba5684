using Plix.Entities;

namespace Game.Combat;

/// <summary>The progress aura value applied to a target now (the strongest reaching it).</summary>
public struct ProgressAffectedComp : IPlixEntryComp
{
    public float Mult;
}
