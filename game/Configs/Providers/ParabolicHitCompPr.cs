/*
 * Carries the configured numbers of a curved flight into the component. Template packs them into a
 * component, ApplyInternal copies them member by member, and ResetInternal clears only the state
 * of the flight itself, so the configured numbers outlast a reset.
 */
using System.Numerics;
using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>Curved flight: speeds, the distance at which the lowest speed is reached, the bend and its correction.</summary>
public sealed class ParabolicHitCompPr : CompProvider<ParabolicHitComp, IGetter>
{
    public float BaseSpeed;

    public float MinSpeed;

    public float DistToMinSpeed;

    public Vector2 BendOffset;

    public float DiffCorrection;

    public bool RotateAlongCurve;

    protected override ParabolicHitComp Template => new()
    {
        BaseSpeed = BaseSpeed,
        MinSpeed = MinSpeed,
        DistToMinSpeed = DistToMinSpeed,
        BendOffset = BendOffset,
        DiffCorrection = DiffCorrection,
        RotateAlongCurve = RotateAlongCurve,
    };

    protected override void ApplyInternal(ParabolicHitComp from, ref ParabolicHitComp to, IGetter? getter)
    {
        // Only the configured members are copied; assigning the whole of from would also overwrite
        // the target, start, top, timer and speed that ResetInternal looks after.
        to.BaseSpeed = from.BaseSpeed;
        to.MinSpeed = from.MinSpeed;
        to.DistToMinSpeed = from.DistToMinSpeed;
        to.BendOffset = from.BendOffset;
        to.DiffCorrection = from.DiffCorrection;
        to.RotateAlongCurve = from.RotateAlongCurve;
    }

    // Each firing rebuilds the flight state.
    protected override void ResetInternal(ParabolicHitComp from, ref ParabolicHitComp to)
    {
        // Zero here means not yet set, so no point of the previous flight carries over.
        to.TargetPos = Vector3.Zero;
        to.StartPoint = Vector3.Zero;
        to.TopPoint = Vector3.Zero;
        to.FlyTimer = 0f;
        to.Speed = 0f;
    }
}
