namespace Engine.Animation;

/// <summary>Keyframed tracks over <see cref="Length"/> seconds, played once or looping.</summary>
public sealed class AnimationClip
{
    private readonly ClipTrack[] _tracks;

    public AnimationClip(string name, float length, bool isLooping, params ClipTrack[] tracks)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(tracks);
        if (!(length >= 0f) || float.IsPositiveInfinity(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "clip length must be finite and not negative");
        }

        Name = name;
        Length = length;
        IsLooping = isLooping;
        _tracks = (ClipTrack[])tracks.Clone();
    }

    public string Name { get; }

    public float Length { get; }

    public bool IsLooping { get; }

    public IReadOnlyList<ClipTrack> Tracks => _tracks;

    internal ClipTrack[] TrackArray => _tracks;

    /// <summary>Where a clip played for <paramref name="time"/> seconds stands: wrapped when looping, else held at the end.</summary>
    public float Wrap(float time)
    {
        if (Length <= 0f)
        {
            return 0f;
        }

        if (!IsLooping)
        {
            return Math.Clamp(time, 0f, Length);
        }

        var wrapped = time % Length;
        return wrapped < 0f ? wrapped + Length : wrapped;
    }
}
