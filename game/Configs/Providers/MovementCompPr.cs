using System.Numerics;

namespace Game.Configs.Providers;

/// <summary>Movement: the speed range (world units per second) and the direction walked without a target.</summary>
public sealed class MovementCompPr : CompPr
{
    public Vector2 SpeedRange;

    public Vector3 DefaultDir;
}
