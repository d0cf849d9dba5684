/*
 * Fades an Image to alpha To over Duration; From is used only by Reset.
 */
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;

namespace Game.Shared.Sequences;

/// <summary>Tweens an image's alpha, its colour kept.</summary>
public sealed class TweenImageFade : TweenUnit
{
    public Image Target = null!;

    public float From;

    public float To;

    public override Tween GetTween()
    {
        var image = Target;
        // Each step reads the current colour and replaces only alpha, so other colour changes made
        // meanwhile survive.
        return image.Loop.Tweens.To(() => image.Color.A, v => image.Color = image.Color.WithAlpha(v), To, Duration);
    }

    public override SceneObject GetLinkTarget() => Target.Owner;

    public override void Reset() => Target.Color = Target.Color.WithAlpha(From);
}
