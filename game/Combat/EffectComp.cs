using Plix.Entities;

namespace Game.Combat;

/// <summary>An effect's view, type and lifetime; the fields come with visual effects.</summary>
public struct EffectComp : IPlixEntryComp
{
}
