/*
 * Exercises the weighted draw without replacement: how many items come back, how often each is
 * picked, and what odd weights do. Exact cases script the random fraction, while statistical ones
 * use a fixed seed, so their counts repeat from run to run. The randomizer keeps static working
 * buffers that outlive a call, which is why growth and re-entrant calls get tests of their own.
 */
using Engine.Randomness;
using Game.Shared.Collections;
using Game.Tests.Support;
using Qor.Services.Platform;

namespace Game.Tests.Shared.Collections;

[Collection(GameStaticsCollection.Name)]
public sealed class WeightedRandomizerTests
{
    private static readonly string[] _abc = ["a", "b", "c"];

    private static IQorRandom Seeded(int seed) => new QorEngineRandom(new GameRandom(seed));

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-1, 3)]
    [InlineData(2, 0)]
    public void Nothing_to_draw_gives_an_empty_list_without_asking_any_weight(int count, int itemsCount)
    {
        // Counts the calls of the weight function, so the test also shows that the early exit
        // comes before any weighing.
        var calls = 0;
        var result = WeightedRandomizer.GetWeightedItems(_abc.Take(itemsCount).ToList(), count, _ => ++calls, Seeded(1));

        Assert.Empty(result);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Asking_for_more_than_there_are_draws_each_item_once()
    {
        var result = WeightedRandomizer.GetWeightedItems(_abc, 10, _ => 1f, Seeded(2));

        // The draw order is random, so the result is sorted before comparing; a repeated or
        // missing item would still show.
        Assert.Equal(_abc, result.Order());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Only_the_weighted_item_is_drawn_even_when_the_draw_lands_on_a_boundary(float fraction)
    {
        // The three zero weights come first and the total is 5. A fraction of 0 lands on 0, where
        // a "less or equal" comparison would pick "a"; a fraction of 1 lands on 5, the very end,
        // and must not run past "d".
        var weights = new Dictionary<string, float> { ["a"] = 0f, ["b"] = 0f, ["c"] = 0f, ["d"] = 5f };

        var result = WeightedRandomizer.GetWeightedItems(["a", "b", "c", "d"], 1, w => weights[w], new ScriptedRandom(fractions: [fraction]));

        Assert.Equal(["d"], result);
    }

    [Fact]
    public void Draws_follow_the_weights_of_what_remains()
    {
        var weights = new Dictionary<string, float> { ["a"] = 1f, ["b"] = 3f, ["c"] = 6f };
        // One generator serves all runs; seeding inside the loop would repeat the same draw 20000
        // times.
        var random = Seeded(42);
        var firsts = new Dictionary<string, int> { ["a"] = 0, ["b"] = 0, ["c"] = 0 };
        var secondsAfterC = new Dictionary<string, int> { ["a"] = 0, ["b"] = 0 };
        const int runs = 20000;

        for (var i = 0; i < runs; i++)
        {
            var drawn = WeightedRandomizer.GetWeightedItems(_abc, 2, w => weights[w], random);
            Assert.NotEqual(drawn[0], drawn[1]);
            firsts[drawn[0]]++;
            if (drawn[0] == "c")
            {
                secondsAfterC[drawn[1]]++;
            }
        }

        // The weights add up to 10, so the expected shares are 0.1, 0.3 and 0.6, with a margin for
        // sampling noise.
        Assert.InRange(firsts["a"] / (double)runs, 0.08, 0.12);
        Assert.InRange(firsts["b"] / (double)runs, 0.27, 0.33);
        Assert.InRange(firsts["c"] / (double)runs, 0.57, 0.63);

        // Without replacement: once c is out, b wins 3 of 4 remaining draws.
        Assert.InRange(secondsAfterC["b"] / (double)firsts["c"], 0.72, 0.78);
    }

    [Fact]
    public void All_weights_zero_draws_distinct_items_uniformly()
    {
        var random = Seeded(5);
        // Indexed by the item itself, as the items are 0 to 3; with a uniform first draw each slot
        // gets about 2000 of the 8000 runs.
        var firsts = new int[4];
        int[] items = [0, 1, 2, 3];
        const int runs = 8000;

        for (var i = 0; i < runs; i++)
        {
            var drawn = WeightedRandomizer.GetWeightedItems(items, 3, _ => 0f, random);
            Assert.Equal(3, drawn.Distinct().Count());
            firsts[drawn[0]]++;
        }

        Assert.All(firsts, n => Assert.InRange(n / (double)runs, 0.22, 0.28));
    }

    [Fact]
    public void Negative_and_nan_weights_count_as_zero()
    {
        // Taken as they are, -100 would pull the total below zero and NaN would turn every sum it
        // enters into NaN. Counted as zero, both leave "c" with the whole total of 1.
        var weights = new Dictionary<string, float> { ["a"] = -100f, ["b"] = float.NaN, ["c"] = 1f };
        var random = Seeded(9);

        for (var i = 0; i < 200; i++)
        {
            Assert.Equal("c", WeightedRandomizer.GetWeightedItems(_abc, 1, w => weights[w], random)[0]);
        }
    }

    [Fact]
    public void Two_equal_weights_come_in_both_orders()
    {
        var random = Seeded(11);
        var orders = new HashSet<string>();

        for (var i = 0; i < 50; i++)
        {
            // Gathers the distinct orders as strings; 50 runs are ample for both to turn up when
            // each is equally likely.
            orders.Add(string.Concat(WeightedRandomizer.GetWeightedItems(["x", "y"], 2, _ => 1f, random)));
        }

        Assert.Equal(["xy", "yx"], orders.Order());
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        var items = Enumerable.Range(0, 30).ToList();

        var first = WeightedRandomizer.GetWeightedItems(items, 10, i => i % 4, Seeded(123));
        // Needs a second generator with the same seed, since the first has already moved on. The
        // weights i % 4 cover zero as well, for items 0, 4, 8 and so on.
        var second = WeightedRandomizer.GetWeightedItems(items, 10, i => i % 4, Seeded(123));

        Assert.Equal(first, second);
    }

    [Fact]
    public void A_long_list_grows_the_shared_buffers_to_its_length_and_they_stay()
    {
        var items = Enumerable.Range(0, 200).ToList();

        var drawn = WeightedRandomizer.GetWeightedItems(items, 200, _ => 1f, Seeded(4));
        // A short call after the long one, to show that it doesn't shrink the buffers again.
        WeightedRandomizer.GetWeightedItems(_abc, 2, _ => 1f, Seeded(4));

        Assert.Equal(items, drawn.Order());
        // At least 200 and not exactly 200, because the buffers are static and their size may
        // exceed what this call needed.
        Assert.True(WeightedRandomizer.BufferLength >= 200);
    }

    [Fact]
    public void A_weight_function_that_draws_itself_does_not_spoil_the_outer_draw()
    {
        var random = Seeded(8);
        var items = Enumerable.Range(0, 10).ToList();

        // The inner call runs while the outer one is still collecting weights. If both wrote to
        // the same buffers, the outer draw could lose or repeat items, which the sorted comparison
        // with all ten would reveal.
        var drawn = WeightedRandomizer.GetWeightedItems(items, 10, i =>
        {
            WeightedRandomizer.GetWeightedItems(items, 5, _ => 1f, random);
            return 1f;
        }, random);

        Assert.Equal(items, drawn.Order());
    }
}
