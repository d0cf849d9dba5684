namespace Game.Configs.Providers;

/// <summary>The building's static part, drawn above or below the main sprite.</summary>
public sealed class StaticVisualsCompPr : CompPr
{
    public bool IsAbove;
}
