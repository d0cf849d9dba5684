namespace Game.Configs.Providers;

/// <summary>Sets the most units alive at once.</summary>
public sealed class UnitSpawnerCompMod : CompMod
{
    public int MaxUnits;
}
