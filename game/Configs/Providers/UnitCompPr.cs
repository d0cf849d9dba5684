namespace Game.Configs.Providers;

/// <summary>The unit's type.</summary>
public sealed class UnitCompPr : CompPr
{
    public ConfigUnit.EType Type;
}
