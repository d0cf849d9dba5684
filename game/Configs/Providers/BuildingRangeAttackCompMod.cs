namespace Game.Configs.Providers;

/// <summary>Sets the base shots per volley.</summary>
public sealed class BuildingRangeAttackCompMod : CompMod
{
    public int ProjsCount;
}
