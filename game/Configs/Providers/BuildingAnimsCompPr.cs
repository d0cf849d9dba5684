namespace Game.Configs.Providers;

/// <summary>The building's aura animation and hand-scale transform.</summary>
public sealed class BuildingAnimsCompPr : CompPr
{
}
