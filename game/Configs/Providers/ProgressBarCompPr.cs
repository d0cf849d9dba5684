namespace Game.Configs.Providers;

/// <summary>The progress bar renderer.</summary>
public sealed class ProgressBarCompPr : CompPr
{
}
