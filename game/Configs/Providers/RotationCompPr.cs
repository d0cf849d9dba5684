namespace Game.Configs.Providers;

/// <summary>The rotation, all-zero and not synced until a system sets it.</summary>
public sealed class RotationCompPr : CompPr
{
}
