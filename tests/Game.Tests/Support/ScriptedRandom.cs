using Qor.Services.Platform;

namespace Game.Tests.Support;

/// <summary>A random source that hands out given fractions of each float range and given integers, in order.</summary>
internal sealed class ScriptedRandom(IEnumerable<float>? fractions = null, IEnumerable<int>? ints = null) : IQorRandom
{
    private readonly Queue<float> _fractions = new(fractions ?? []);
    private readonly Queue<int> _ints = new(ints ?? []);

    public int Range(int minInclusive, int maxExclusive) => minInclusive + _ints.Dequeue();

    public float Range(float minInclusive, float maxInclusive) => minInclusive + ((maxInclusive - minInclusive) * _fractions.Dequeue());
}
