/*
 * Zooms an orthographic Camera to size To over Duration; From is used only by Reset.
 */
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweens;

namespace Game.Shared.Sequences;

/// <summary>Tweens a camera's orthographic size.</summary>
public sealed class TweenOrthoSize : TweenUnit
{
    public Camera Target = null!;

    public float From;

    public float To;

    public override Tween GetTween()
    {
        // The lambdas capture this local, so a kept tween stays on this camera if Target is
        // reassigned.
        var camera = Target;
        return camera.Loop.Tweens.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, To, Duration);
    }

    public override SceneObject GetLinkTarget() => Target.Owner;

    public override void Reset() => Target.OrthographicSize = From;
}
