using System.Numerics;
using Plix.Entities;

namespace Game.Combat;

/// <summary>A curved flight through a bend point: template values, then the state of the current flight.</summary>
public struct ParabolicHitComp : IPlixEntryComp
{
    public float BaseSpeed;

    public float MinSpeed;

    public float DistToMinSpeed;

    public Vector2 BendOffset;

    public float DiffCorrection;

    public bool RotateAlongCurve;

    public Vector3 TargetPos;

    public Vector3 StartPoint;

    /// <summary>The bend point of the curve.</summary>
    public Vector3 TopPoint;

    /// <summary>0 at the start, 1 or more at the hit.</summary>
    public float FlyTimer;

    /// <summary>Timer units per second.</summary>
    public float Speed;
}
