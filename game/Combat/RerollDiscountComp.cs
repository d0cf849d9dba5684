using Plix.Entities;

namespace Game.Combat;

/// <summary>A building's discount on the hand's reroll, as a fraction.</summary>
public struct RerollDiscountComp : IPlixEntryComp
{
    public float DiscountPercent;
}
