namespace Game.Configs.Providers;

/// <summary>The unit's visuals transform and damage flash.</summary>
public sealed class UnitAnimsCompPr : CompPr
{
}
