using Plix.Entities;

namespace Game.Battle;

/// <summary>A building's aura animator and hand-scale transform; the fields come with buildings.</summary>
public struct BuildingAnimsComp : IPlixEntryComp
{
}
