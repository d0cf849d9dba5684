/*
 * Fades a CanvasGroup to To over Duration; From is used only by Reset.
 */
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;

namespace Game.Shared.Sequences;

/// <summary>Tweens a canvas group's transparency.</summary>
public sealed class TweenGroupFade : TweenUnit
{
    public CanvasGroup Target = null!;

    public float From;

    public float To;

    public override Tween GetTween()
    {
        // Both lambdas capture this local, so a kept tween stays on this group if Target is
        // reassigned.
        var group = Target;
        return group.Loop.Tweens.To(() => group.Alpha, v => group.Alpha = v, To, Duration);
    }

    public override SceneObject GetLinkTarget() => Target.Owner;

    public override void Reset() => Target.Alpha = From;
}
