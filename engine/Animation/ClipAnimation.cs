using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// Plays one clip, its default, on its object and the children the clip's tracks name. A clip started
/// shows its current time at the next animation step and moves from the step after. A clip played to
/// its end (not looping) holds its last frame and stops. Stop rewinds the time, not the pose.
/// </summary>
public sealed class ClipAnimation : Component, IAnimated
{
    private AnimationClip? _clip;
    private ClipBinding? _binding;
    private bool _holdOneStep;

    /// <summary>The default clip.</summary>
    public AnimationClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            _binding = null;
            Time = 0f;
            IsPlaying = false;
        }
    }

    public AnimationUpdateMode UpdateMode { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>Length of the default clip in seconds; 0 without one.</summary>
    public float Length => _clip?.Length ?? 0f;

    public float NormalizedTime => Length > 0f ? Time / Length : 0f;

    /// <summary>Plays from the current time; from the start again when a clip that plays once is at its end.</summary>
    public void PlayDefaultClip()
    {
        if (_clip is null)
        {
            Loop.Log.Warning($"'{Owner.Name}' has no clip to play");
            return;
        }

        if (!_clip.IsLooping && Time >= _clip.Length)
        {
            Time = 0f;
        }

        IsPlaying = true;
        _holdOneStep = true;
    }

    /// <summary>Moves to a point between the start (0) and the end (1) of the default clip.</summary>
    public void SetDefaultClipNormalizedTime(float normalizedTime) => Time = Math.Clamp(normalizedTime, 0f, 1f) * Length;

    /// <summary>Shows the pose of the current time now.</summary>
    public void Sample()
    {
        if (_clip is not null)
        {
            Binding(_clip).Apply(_clip.Wrap(Time));
        }
    }

    public void Stop()
    {
        IsPlaying = false;
        Time = 0f;
    }

    /// <summary>Back to the start; a playing clip goes on from there.</summary>
    public void Rewind()
    {
        Time = 0f;
        _holdOneStep = IsPlaying;
    }

    public void SetToFirstFrame() => Pose(0f);

    public void SetToLastFrame() => Pose(1f);

    void IAnimated.Step(float delta)
    {
        if (!IsPlaying || _clip is null)
        {
            return;
        }

        if (_holdOneStep)
        {
            _holdOneStep = false;
        }
        else
        {
            Time += delta;
        }

        if (Time >= _clip.Length && !_clip.IsLooping)
        {
            Time = _clip.Length;
            IsPlaying = false;
        }
        else if (_clip.IsLooping)
        {
            Time = _clip.Wrap(Time);
        }

        Sample();
    }

    int IAnimated.RunnerSlot { get; set; } = -1;

    protected internal override void OnEnable() => Loop.Animations.Add(this);

    protected internal override void OnDisable() => Loop.Animations.Remove(this);

    private void Pose(float normalizedTime)
    {
        PlayDefaultClip();
        SetDefaultClipNormalizedTime(normalizedTime);
        Sample();
        Stop();
    }

    private ClipBinding Binding(AnimationClip clip) => _binding ??= new ClipBinding(clip, Owner);
}
