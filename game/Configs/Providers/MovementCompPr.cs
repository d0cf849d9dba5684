using System.Numerics;
using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>Movement: the speed range (world units per second) and the direction walked without a target.</summary>
public sealed class MovementCompPr : CompProvider<MovementComp, IGetter>
{
    public Vector2 SpeedRange;

    public Vector3 DefaultDir;

    protected override void ApplyInternal(MovementComp from, ref MovementComp to, IGetter? getter) => to.Init(SpeedRange, DefaultDir);

    // A fresh speed per life; the multipliers left by mutators stay, the edge flag is left as it was.
    protected override void ResetInternal(MovementComp from, ref MovementComp to)
    {
        to.SetDir(DefaultDir, float.MaxValue);
        to.CalcSpeed();
    }
}
