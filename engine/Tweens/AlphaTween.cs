/*
 * Fades a target's alpha linearly in eased progress, unclamped, so an overshooting ease passes the
 * end value.
 */
namespace Engine.Tweens;

internal sealed class AlphaTween : TargetTween<ITweenAlpha, float>
{
    private protected override void Capture() => StartValue = Target.Alpha;

    private protected override void Render(int loop, float t) =>
        Target.Alpha = StartValue + ((EndValue - StartValue) * Easing.Evaluate(Ease, t));
}
