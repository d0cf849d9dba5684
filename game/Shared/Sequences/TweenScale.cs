/*
 * Scales a Transform to To over Duration; From is used only by Reset.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Tweens;

namespace Game.Shared.Sequences;

/// <summary>Tweens a transform's local scale.</summary>
public sealed class TweenScale : TweenUnit
{
    public Transform Target = null!;

    public Vector3 From;

    /// <summary>
    /// Read when the tween is made, so a later change does not reach a kept tween.
    /// </summary>
    public Vector3 To;

    public override Tween GetTween() => Target.TweenScale(To, Duration);

    public override SceneObject GetLinkTarget() => Target.Owner;

    public override void Reset() => Target.LocalScale = From;
}
