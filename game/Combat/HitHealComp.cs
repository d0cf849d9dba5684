using Game.Shared.Values;
using Plix.Entities;

namespace Game.Combat;

/// <summary>Share of the shooter's damage healed per ally around the hit point.</summary>
public struct HitHealComp : IPlixEntryComp
{
    public MlFloat HealPercent;
}
