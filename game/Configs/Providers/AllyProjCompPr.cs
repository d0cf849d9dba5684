namespace Game.Configs.Providers;

/// <summary>Tags a projectile fired by the allied side.</summary>
public sealed class AllyProjCompPr : CompPr
{
}
