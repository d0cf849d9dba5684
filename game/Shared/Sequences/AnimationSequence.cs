using System.Collections;
using Engine.Routines;
using Engine.Scenes;

namespace Game.Shared.Sequences;

/// <summary>
/// Plays its units one after another on unscaled time, so it keeps normal speed while the game's time scale
/// changes or is 0. A player may skip the waiting unit; after a skip, following units that allow it are
/// completed at once.
/// </summary>
public sealed class AnimationSequence : Component
{
    private readonly List<IAnimationUnit> _sequence = [];
    private Routine? _routine;
    private bool _isNeedSkipOne;
    private bool _isTrySkipThrough;
    private float _duration = -1f;

    public IReadOnlyList<IAnimationUnit> Sequence => _sequence;

    /// <summary>From <see cref="Play"/> until the last unit has passed, or until a skip that fakes the end.</summary>
    public bool IsPlaying { get; private set; }

    public AnimationSequence Add(IAnimationUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        _sequence.Add(unit);
        _duration = -1f;
        return this;
    }

    public void Play()
    {
        if (IsPlaying)
        {
            return;
        }

        IsPlaying = true;

        // After a faked end the old run may still be going: two runs over the same units would fight,
        // and the old one's end would clear the flag of the new one.
        if (_routine is { IsRunning: true })
        {
            _routine.Stop();
        }

        _routine = StartRoutine(PlayRoutine());
    }

    /// <summary>Ends the wait of the playing unit, if it allows that; <paramref name="fakeEndPlaying"/> reports the end at once.</summary>
    public void TrySkipOne(bool fakeEndPlaying)
    {
        if (!IsPlaying)
        {
            return;
        }

        _isNeedSkipOne = true;
        if (fakeEndPlaying)
        {
            IsPlaying = false;
        }
    }

    public void TryReset()
    {
        for (var i = 0; i < _sequence.Count; i++)
        {
            if (_sequence[i] is ResettableUnit unit)
            {
                unit.TryReset();
            }
        }
    }

    public float GetDuration()
    {
        if (_duration > 0f)
        {
            return _duration;
        }

        var sum = 0f;
        for (var i = 0; i < _sequence.Count; i++)
        {
            sum += _sequence[i].GetDuration();
        }

        _duration = sum;
        return sum;
    }

    private IEnumerator PlayRoutine()
    {
        _isTrySkipThrough = false;
        for (var i = 0; i < _sequence.Count; i++)
        {
            var unit = _sequence[i];
            unit.Play();
            var wait = unit.GetDuration();
            if (wait <= 0f)
            {
                continue;
            }

            if (unit is not ISkippableUnit skippable)
            {
                _isTrySkipThrough = false;
                for (var elapsed = 0f; elapsed < wait; elapsed += Loop.Time.UnscaledDeltaTime)
                {
                    yield return null;
                }

                continue;
            }

            var settings = skippable.Settings;
            if (_isTrySkipThrough && settings.IsSkipThrough)
            {
                unit.Complete();
                continue;
            }

            _isTrySkipThrough = false;
            if (settings.IsSkipAllowed)
            {
                // A skip asked for during an earlier, unskippable wait does not count here.
                _isNeedSkipOne = false;
                for (var elapsed = 0f; elapsed < wait; elapsed += Loop.Time.UnscaledDeltaTime)
                {
                    if (_isNeedSkipOne)
                    {
                        _isTrySkipThrough = true;
                        unit.Complete();
                        break;
                    }

                    yield return null;
                }

                continue;
            }

            for (var elapsed = 0f; elapsed < wait; elapsed += Loop.Time.UnscaledDeltaTime)
            {
                yield return null;
            }
        }

        IsPlaying = false;
    }
}
