namespace Engine.Tweens;

/// <summary>A tween of one target object, from the value captured when it starts to an end value.</summary>
internal abstract class TargetTween<TTarget, TValue> : Tween
    where TTarget : class
    where TValue : struct
{
    private TTarget? _target;

    protected TTarget Target => _target!;

    protected TValue StartValue { get; set; }

    protected TValue EndValue { get; set; }

    public void Setup(TTarget target, TValue end)
    {
        _target = target;
        EndValue = end;
    }

    internal override void Clear()
    {
        _target = null;
        base.Clear();
    }
}
