namespace Game.Configs.Providers;

/// <summary>The damage of one hit.</summary>
public sealed class DmgCompPr : CompPr
{
    public float Amount;
}
