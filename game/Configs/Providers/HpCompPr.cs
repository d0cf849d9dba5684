namespace Game.Configs.Providers;

/// <summary>Hit points: the maximum.</summary>
public sealed class HpCompPr : CompPr
{
    public float Max;
}
