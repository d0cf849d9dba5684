namespace Qor.Platform;

/// <summary>A random source over <see cref="System.Random"/>, with a float range that can reach its maximum.</summary>
public sealed class QorSystemRandom(Random source) : IQorRandom
{
    public QorSystemRandom()
        : this(new Random())
    {
    }

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : source.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        var unit = source.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)Math.Clamp(minInclusive + ((maxInclusive - minInclusive) * unit), minInclusive, maxInclusive);
    }
}
