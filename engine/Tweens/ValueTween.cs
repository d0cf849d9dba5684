/*
 * Animates any type for which a lerp is supplied; the base class handles timing and calls Capture
 * once, before the first Render.
 */
namespace Engine.Tweens;

/// <summary>A value read and written through a getter and a setter.</summary>
internal sealed class ValueTween<T> : Tween
{
    private Func<T>? _getter;
    private Action<T>? _setter;
    private Func<T, T, float, T>? _lerp;
    private T _start = default!;
    private T _end = default!;

    public void Setup(Func<T> getter, Action<T> setter, T end, Func<T, T, float, T> lerp)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _lerp = lerp;
    }

    /// <summary>
    /// Dropping the delegates keeps a pooled tween from holding on to the objects they captured.
    /// </summary>
    internal override void Clear()
    {
        _getter = null;
        _setter = null;
        _lerp = null;
        _start = _end = default!;
        base.Clear();
    }

    private protected override void Capture() => _start = _getter!();

    /// <summary>
    /// The loop index is ignored, so each loop runs from start to end again.
    /// </summary>
    private protected override void Render(int loop, float t) => _setter!(_lerp!(_start, _end, Easing.Evaluate(Ease, t)));
}
