namespace Game.Configs.Providers;

/// <summary>The scene object's text.</summary>
public sealed class TextCompPr : CompPr
{
}
