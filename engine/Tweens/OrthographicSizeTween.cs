using Engine.Rendering;

namespace Engine.Tweens;

/// <summary>A camera's orthographic size; an easing that overshoots below zero is held at a sliver above it.</summary>
internal sealed class OrthographicSizeTween : Tween
{
    private const float Smallest = 1e-4f;

    private Camera? _target;
    private float _start;
    private float _end;

    public void Setup(Camera target, float end)
    {
        _target = target;
        _end = end;
    }

    internal override void Clear()
    {
        _target = null;
        base.Clear();
    }

    private protected override void Capture() => _start = _target!.OrthographicSize;

    private protected override void Render(int loop, float t) =>
        _target!.OrthographicSize = MathF.Max(Smallest, _start + ((_end - _start) * Easing.Evaluate(Ease, t)));
}
