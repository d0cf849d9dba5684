using Game.Shared.Values;
using Plix.Entities;

namespace Game.Combat;

/// <summary>A building's volley: shots per volley.</summary>
public struct BuildingRangeAttackComp : IPlixEntryComp
{
    public BnInt ProjsCount;
}
