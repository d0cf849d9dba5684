/*
 * Turns a Transform to the angles in To over Duration; From is used only by Reset.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Tweens;

namespace Game.Shared.Sequences;

/// <summary>Tweens a transform's rotation to Euler angles in degrees.</summary>
public sealed class TweenRotate : TweenUnit
{
    public Transform Target = null!;

    public Vector3 From;

    /// <summary>
    /// Read when the tween is made; a later change misses a kept tween.
    /// </summary>
    public Vector3 To;

    public override Tween GetTween() => Target.TweenRotation(To, Duration);

    public override SceneObject GetLinkTarget() => Target.Owner;

    public override void Reset() => Target.Euler = From;
}
