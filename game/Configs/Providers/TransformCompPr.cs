namespace Game.Configs.Providers;

/// <summary>The scene object's transform.</summary>
public sealed class TransformCompPr : CompPr
{
}
