/*
 * Covers the list helpers that normalise weights, pick a weighted index, shuffle and append in
 * random order. The random ones draw from the entered QorRuntime, so each test sets its Random
 * before the call, either scripted for exact boundaries or seeded for a repeatable order. The
 * helpers change the list they are called on, apart from the index pick.
 */
using Game.Shared.Helpers;
using Game.Tests.Support;
using Qor.Services.Platform;

namespace Game.Tests.Shared.Helpers;

[Collection(GameStaticsCollection.Name)]
public sealed class MiscExtensionsTests : IDisposable
{
    private readonly QorRuntime _runtime = new QorRuntime().Enter();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Normalizing_an_all_zero_spread_makes_it_uniform_instead_of_nan()
    {
        float[] arr = [0f, 0f, 0f, 0f];
        List<float> list = [0f, 0f];

        // The sum is 0, so dividing by it would give NaN; each entry becomes one over the count
        // instead, 1/4 and 1/2 here.
        arr.NormalizeSpread();
        list.NormalizeSpread();

        Assert.Equal([0.25f, 0.25f, 0.25f, 0.25f], arr);
        Assert.Equal([0.5f, 0.5f], list);
    }

    [Fact]
    public void Normalizing_divides_by_the_sum()
    {
        float[] arr = [1f, 3f];
        arr.NormalizeSpread();
        Assert.Equal([0.25f, 0.75f], arr);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.2f, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(1f, 2)]
    public void A_weighted_index_never_lands_on_a_weight_of_zero(float fraction, int expected)
    {
        _runtime.Random = new ScriptedRandom(fractions: [fraction]);
        // The total is 4. A fraction of 0.25 gives r = 1, exactly where index 1 ends, and that
        // already belongs to index 2. A fraction of 1 gives r = 4 and must stay on index 2, not
        // slide to the trailing zero.
        float[] weights = [0f, 1f, 3f, 0f];

        Assert.Equal(expected, weights.GetRandomIdxInWeightedSpread(out var r));
        Assert.Equal(4f * fraction, r);
    }

    [Fact]
    public void Adding_in_random_order_appends_every_copy_once()
    {
        _runtime.Random = new QorEngineRandom(new Engine.Randomness.GameRandom(7));
        List<int> list = [9];

        list.AddRangeInRandomOrder([1, 2, 3], 2);

        // The entry that was there before stays in front; the shuffling touches the appended part
        // only.
        Assert.Equal(9, list[0]);
        Assert.Equal([1, 1, 2, 2, 3, 3], list.Skip(1).Order());
    }

    [Fact]
    public void Shuffle_keeps_every_element()
    {
        _runtime.Random = new QorEngineRandom(new Engine.Randomness.GameRandom(3));
        var list = Enumerable.Range(0, 20).ToList();

        list.Shuffle();

        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        // Holds because the seed is fixed; a shuffle may in principle return the original order.
        Assert.NotEqual(Enumerable.Range(0, 20), list);
    }
}
