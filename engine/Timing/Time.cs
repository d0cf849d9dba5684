namespace Engine.Timing;

/// <summary>The frame clock: frame count, scaled and unscaled time and deltas, time scale.</summary>
public sealed class Time
{
    /// <summary>Slack when comparing summed frame time with a wait's length: a wait of 0.3 s must end after
    /// three frames of 0.1 s, although 0.1f summed three times in double is a hair below (double)0.3f.</summary>
    internal const double Tolerance = 1e-6;

    private float _timeScale = 1f;

    /// <summary>Number of the frame being run, or between frames of the last one run. The first frame
    /// is 1, so a once-per-frame gate whose recorded frame starts at 0 accepts a click in it.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Scaled game time since start, in seconds. Summed in double so long sessions keep precision.</summary>
    public double ScaledTime { get; private set; }

    public double UnscaledTime { get; private set; }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Global time scale; 0 stops scaled time, unscaled time goes on.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!(value >= 0f) || float.IsPositiveInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be finite and not negative");
            }

            _timeScale = value;
        }
    }

    /// <summary>Frames per second the host should aim at; -1 lets the host choose.</summary>
    public int TargetFrameRate { get; set; } = -1;

    internal void BeginFrame(float unscaledDelta)
    {
        if (!(unscaledDelta >= 0f) || float.IsPositiveInfinity(unscaledDelta))
        {
            unscaledDelta = 0f;
        }

        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        UnscaledTime += unscaledDelta;
        ScaledTime += DeltaTime;
    }
}
