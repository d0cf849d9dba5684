using Plix.Entities;

namespace Game.Combat;

/// <summary>A building's discount on the hand's reroll; the fields come with spawners.</summary>
public struct RerollDiscountComp : IPlixEntryComp
{
}
