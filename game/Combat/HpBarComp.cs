using Plix.Entities;

namespace Game.Combat;

/// <summary>The hit-point bar; the fields come with bars.</summary>
public struct HpBarComp : IPlixEntryComp
{
}
