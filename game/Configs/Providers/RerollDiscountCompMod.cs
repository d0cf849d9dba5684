namespace Game.Configs.Providers;

/// <summary>Sets the reroll discount.</summary>
public sealed class RerollDiscountCompMod : CompMod
{
    public float DiscountPercent;
}
