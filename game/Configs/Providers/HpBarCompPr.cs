namespace Game.Configs.Providers;

/// <summary>The hit-point bar renderer.</summary>
public sealed class HpBarCompPr : CompPr
{
}
