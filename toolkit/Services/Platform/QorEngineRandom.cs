using Engine.Randomness;

namespace Qor.Services.Platform;

/// <summary>The engine's shared, seedable generator as the helpers' random source.</summary>
public sealed class QorEngineRandom(GameRandom random) : IQorRandom
{
    public int Range(int minInclusive, int maxExclusive) => random.Range(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) => random.Range(minInclusive, maxInclusive);
}
