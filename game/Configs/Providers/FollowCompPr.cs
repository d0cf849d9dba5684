using System.Numerics;

namespace Game.Configs.Providers;

/// <summary>Following: the squared stop distance range and the hysteresis share.</summary>
public sealed class FollowCompPr : CompPr
{
    public Vector2 MinSqrDistRange;

    public float ReachedDistCorrPercent;
}
