using System.Numerics;
using Engine.Scenes;

namespace Engine.Tweens;

/// <summary>Tweens of a transform, made on its engine's tween runner.</summary>
public static class TransformTweens
{
    public static Tween TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Make(transform, TransformProperty.Position, end, duration);

    public static Tween TweenScale(this Transform transform, Vector3 end, float duration) =>
        Make(transform, TransformProperty.LocalScale, end, duration);

    /// <summary>World rotation to <paramref name="eulerDegrees"/>, each axis the short way round.</summary>
    public static Tween TweenRotation(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Make(transform, TransformProperty.Rotation, eulerDegrees, duration);

    /// <summary>Local rotation turned by <paramref name="eulerDegrees"/> from the rotation it has when the tween starts.</summary>
    public static Tween TweenLocalRotationBy(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Make(transform, TransformProperty.LocalRotationBy, eulerDegrees, duration);

    private static Tween Make(Transform transform, TransformProperty property, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var runner = transform.Owner.Scene.Loop.Tweens;
        var tween = runner.Rent<TransformTween>();
        tween.Setup(transform, property, end);
        return runner.Launch(tween, duration, TweenRunner.DefaultEase);
    }
}
