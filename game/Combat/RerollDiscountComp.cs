using Plix.Entities;

namespace Game.Combat;

/// <summary>A placed building's discount on the hand's reroll, as a fraction (0.25 = 25 %).</summary>
public struct RerollDiscountComp : IPlixEntryComp
{
    public float DiscountPercent;
}
