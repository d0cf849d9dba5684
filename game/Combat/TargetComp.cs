using Plix.Entities;

namespace Game.Combat;

/// <summary>A fighter's target search settings and state; the fields come with targeting.</summary>
public partial struct TargetComp : IPlixEntryComp
{
}
