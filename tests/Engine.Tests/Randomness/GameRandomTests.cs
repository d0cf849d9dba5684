/*
 * Checks the game's seeded random numbers and its Perlin noise. Fixed seeds make the statistical
 * tests repeatable, and a scripted generator supplies the extreme draws that chance would hardly
 * ever hit. The noise has no seed here: it depends only on its two coordinates.
 */
using Engine.Randomness;

namespace Engine.Tests.Randomness;

public sealed class GameRandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_draws_in_the_same_order()
    {
        var a = new GameRandom(77);
        var b = new GameRandom(1);
        // Seeding again must discard the state left by seed 1. Integer and float draws then
        // alternate, so both kinds must use up the sequence equally in both generators.
        b.Seed(77);

        for (var i = 0; i < 100; i++)
        {
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
            Assert.Equal(a.Range(-5f, 5f), b.Range(-5f, 5f));
        }
    }

    [Fact]
    public void Integer_range_excludes_the_top_and_an_empty_range_gives_its_minimum()
    {
        var random = new GameRandom(3);
        var seen = new HashSet<int>();
        for (var i = 0; i < 1000; i++)
        {
            seen.Add(random.Range(2, 5));
        }

        // A thousand draws over three values show each one, and never the upper bound 5.
        Assert.Equal([2, 3, 4], seen.Order());
        Assert.Equal(7, random.Range(7, 7));
        // A reversed range counts as empty and gives its first argument, here 7.
        Assert.Equal(7, random.Range(7, 3));
    }

    [Fact]
    public void Float_range_reaches_both_ends_exactly()
    {
        Assert.Equal(0f, new GameRandom(new Scripted(0)).Range(0f, 10000f));
        // The largest int below an exclusive bound of int.MaxValue must map to the very top, not
        // just under it.
        Assert.Equal(10000f, new GameRandom(new Scripted(int.MaxValue - 1)).Range(0f, 10000f));
        Assert.Equal(1f, new GameRandom(new Scripted(int.MaxValue - 1)).Value);
        // The upper end is also exact where it is not a round number, so rounding may not
        // overshoot it.
        Assert.Equal(MathF.PI, new GameRandom(new Scripted(int.MaxValue - 1)).Range(0f, MathF.PI));
    }

    [Fact]
    public void Float_range_stays_inside_its_ends_whichever_order_they_come_in()
    {
        var random = new GameRandom(9);
        for (var i = 0; i < 1000; i++)
        {
            // Unlike the integer form, a reversed float range still draws between its two ends.
            var v = random.Range(1.5f, 1.1f);
            Assert.InRange(v, 1.1f, 1.5f);
        }
    }

    [Fact]
    public void Perlin_noise_is_deterministic_smooth_and_inside_zero_to_one()
    {
        // Gradient noise is zero at whole coordinates, which becomes the middle of the range 0 to
        // 1.
        Assert.Equal(0.5f, PerlinNoise.Sample(3f, 7f));
        Assert.Equal(PerlinNoise.Sample(12.3f, 45.6f), PerlinNoise.Sample(12.3f, 45.6f));

        var distinct = new HashSet<float>();
        // The uneven steps sample many positions between whole coordinates, on the negative side
        // too.
        for (var x = -20f; x < 20f; x += 0.37f)
        {
            for (var y = -20f; y < 20f; y += 0.41f)
            {
                var v = PerlinNoise.Sample(x, y);
                Assert.InRange(v, 0f, 1f);
                Assert.True(MathF.Abs(v - PerlinNoise.Sample(x + 0.001f, y)) < 0.01f, "noise must be continuous");
                // Rounding to two decimals leaves at most 101 values, so more than 30 means a real
                // spread.
                distinct.Add(MathF.Round(v, 2));
            }
        }

        // Not constant: a spread of values, as a score that orders cells needs.
        Assert.True(distinct.Count > 30);
        Assert.NotEqual(PerlinNoise.Sample(1000.5f, 0.5f), PerlinNoise.Sample(0.5f, 1000.5f));
    }

    /// <summary>Returns a fixed draw, to hit the exact ends of a range.</summary>
    private sealed class Scripted(int value) : Random
    {
        /// <summary>
        /// Ignores the bounds and gives the scripted value. It works only while GameRandom draws
        /// through this overload.
        /// </summary>
        public override int Next(int minValue, int maxValue) => value;
    }
}
