namespace Game.Configs.Providers;

/// <summary>The scene object's animator.</summary>
public sealed class AnimatorCompPr : CompPr
{
}
