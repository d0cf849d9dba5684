namespace Engine.Tweens;

internal sealed class AlphaTween : Tween
{
    private ITweenAlpha? _target;
    private float _start;
    private float _end;

    public void Setup(ITweenAlpha target, float end)
    {
        _target = target;
        _end = end;
    }

    internal override void Clear()
    {
        _target = null;
        base.Clear();
    }

    private protected override void Capture() => _start = _target!.Alpha;

    private protected override void Render(int loop, float t) => _target!.Alpha = _start + ((_end - _start) * Easing.Evaluate(Ease, t));
}
