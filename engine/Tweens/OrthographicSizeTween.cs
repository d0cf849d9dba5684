using Engine.Rendering;

namespace Engine.Tweens;

/// <summary>A camera's orthographic size; an easing that overshoots below zero is held at a sliver above it.</summary>
internal sealed class OrthographicSizeTween : TargetTween<Camera, float>
{
    private const float Smallest = 1e-4f;

    private protected override void Capture() => StartValue = Target.OrthographicSize;

    private protected override void Render(int loop, float t) =>
        Target.OrthographicSize = MathF.Max(Smallest, StartValue + ((EndValue - StartValue) * Easing.Evaluate(Ease, t)));
}
