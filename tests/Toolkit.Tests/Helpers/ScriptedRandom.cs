using Qor.Services.Platform;

namespace Toolkit.Tests.Helpers;

/// <summary>Answers float draws from a script (as a fraction of the range) and integer draws from a seeded source.</summary>
internal sealed class ScriptedRandom(params float[] unitDraws) : IQorRandom
{
    private readonly Queue<float> _unitDraws = new(unitDraws);
    private readonly Random _ints = new(3);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _ints.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + ((maxInclusive - minInclusive) * _unitDraws.Dequeue());
}
