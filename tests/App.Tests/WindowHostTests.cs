/*
 * Builds a fresh engine for each list of draws: equal seeds must repeat all eight numbers, and
 * seeds 7 and 8 must differ.
 */
namespace App.Tests;

public class WindowHostTests
{
    [Fact]
    public void The_seed_option_makes_the_shared_random_generator_repeat_its_draws()
    {
        static int[] Draws(int seed)
        {
            var random = WindowHost.CreateEngine(HostOptions.Default with { Seed = seed }).Random;
            return [.. Enumerable.Range(0, 8).Select(_ => random.Range(0, 1_000_000))];
        }

        Assert.Equal(Draws(7), Draws(7));
        Assert.NotEqual(Draws(7), Draws(8));
    }
}
