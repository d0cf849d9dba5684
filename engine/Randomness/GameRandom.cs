namespace Engine.Randomness;

/// <summary>The shared random generator. Seeded, it gives the same draws in the same order on every run.</summary>
public sealed class GameRandom
{
    private Random _source;

    /// <summary>Seeded when <paramref name="seed"/> is given, else seeded from the system.</summary>
    public GameRandom(int? seed = null)
    {
#pragma warning disable RS0030 // this is the one generator everything else draws from
        _source = seed is { } s ? new Random(s) : new Random();
#pragma warning restore RS0030
    }

    /// <summary>Draws from <paramref name="source"/>, e.g. a scripted generator in tests.</summary>
    public GameRandom(Random source)
    {
        _source = source ?? throw new ArgumentNullException(nameof(source));
    }

#pragma warning disable RS0030 // this is the one generator everything else draws from
    public void Seed(int seed) => _source = new Random(seed);
#pragma warning restore RS0030

    /// <summary>An integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>);
    /// <paramref name="minInclusive"/> when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _source.Next(minInclusive, maxExclusive);

    /// <summary>A float between the two ends, both included; the ends may come in either order.</summary>
    public float Range(float min, float max)
    {
        var value = min + ((max - min) * Value);
        var low = Math.Min(min, max);
        var high = Math.Max(min, max);
        return Math.Clamp(value, low, high);
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (float)(_source.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));
}
