namespace Game.Configs.Providers;

/// <summary>A reroll discount as a fraction (0.25 = 25 %).</summary>
public sealed class RerollDiscountCompPr : CompPr
{
    public float DiscountPercent;
}
