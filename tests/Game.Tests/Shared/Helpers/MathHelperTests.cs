using Game.Shared.Helpers;
using Game.Tests.Support;
using Qor.Services.Platform;

namespace Game.Tests.Shared.Helpers;

[Collection(GameStaticsCollection.Name)]
public sealed class MathHelperTests : IDisposable
{
    private readonly QorRuntime _runtime = new QorRuntime().Enter();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Halton_range_spreads_a_fresh_indexer_over_the_middle_then_the_quarters_within_the_jitter()
    {
        _runtime.Random = new ScriptedRandom(fractions: [0f, 1f, 0.5f]);
        var indexer = 0;

        var first = MathHelper.HaltonRange(ref indexer, 10f, 20f, 2);
        var second = MathHelper.HaltonRange(ref indexer, 10f, 20f, 2);
        var third = MathHelper.HaltonRange(ref indexer, 10f, 20f, 2);

        Assert.Equal(3, indexer);
        Assert.Equal(16f, first, 4);
        Assert.Equal(11.5f, second, 4);
        Assert.Equal(17.5f, third, 4);
    }

    [Fact]
    public void Halton_range_of_an_empty_range_is_its_end_and_the_indexer_wraps()
    {
        _runtime.Random = new ScriptedRandom(fractions: [1f, 0f]);
        var indexer = MathHelper.HALTON_MAX_IDX;

        Assert.Equal(3f, MathHelper.HaltonRange(ref indexer, 3f, 3f, 2));
        Assert.Equal(1, indexer);
        Assert.Equal(3f, MathHelper.HaltonRange(ref indexer, 3f, 3f, 2));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_halton_base_below_two_is_refused_instead_of_looping(int baseNum) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => MathHelper.GetHaltonValue(5, baseNum));

    [Fact]
    public void Remap_of_an_empty_source_range_gives_the_target_start_not_nan() =>
        Assert.Equal(4f, 7f.Remap(2f, 2f, 4f, 8f));
}
