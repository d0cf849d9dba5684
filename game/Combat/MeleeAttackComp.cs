using Plix.Entities;

namespace Game.Combat;

/// <summary>A melee cycle: the swing up to the hit, then a pause after it.</summary>
public struct MeleeAttackComp : IPlixEntryComp
{
    private float _hitOffsetPercent;

    private float _duration;

    /// <summary>Seconds from the hit to the end of the cycle.</summary>
    public float Pause;

    public float DmgTimer;

    public float PauseTimer;

    public bool IsAttackInProgress;

    public float HitOffsetPercent
    {
        readonly get => _hitOffsetPercent;
        set
        {
            _hitOffsetPercent = value;
            CalcPause();
        }
    }

    public float Duration
    {
        readonly get => _duration;
        set
        {
            _duration = value;
            CalcPause();
        }
    }

    public void Init(float duration, float hitOffsetPercent)
    {
        _duration = duration;
        _hitOffsetPercent = hitOffsetPercent;
        CalcPause();
    }

    public void CalcPause() => Pause = _duration * _hitOffsetPercent / (1f - _hitOffsetPercent);
}
