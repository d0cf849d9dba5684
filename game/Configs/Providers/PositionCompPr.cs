namespace Game.Configs.Providers;

/// <summary>The world position, zero and not synced until a system sets it.</summary>
public sealed class PositionCompPr : CompPr
{
}
