namespace Game.Configs.Providers;

/// <summary>Tags an allied unit or building.</summary>
public sealed class AllyCompPr : CompPr
{
}
