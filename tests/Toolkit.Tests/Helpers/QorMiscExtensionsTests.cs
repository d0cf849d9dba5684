/*
 * Covers the list, spread, enum and maths helpers, mostly through their edge cases: empty lists,
 * zero weights, absent elements and NaN. Helpers that draw at random take their numbers from the
 * entered runtime, so a test that needs a certain draw first puts a ScriptedRandom into it. Tests
 * that leave the runtime's own source in place assert only what holds for any draw.
 */
using Qor.Services.Helpers;
using Qor.Services.Platform;

namespace Toolkit.Tests.Helpers;

/// <summary>
/// The values are neither in sequence nor all positive, so a conversion that returned a member's
/// position instead of its value would fail.
/// </summary>
public enum Haptic
{
    Light = 3,
    Heavy = -7,
}

public sealed class QorMiscExtensionsTests : IDisposable
{
    private readonly QorRuntime _runtime = new QorRuntime().Enter();

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(0f, 1)] // r below the first non-zero running total
    [InlineData(1f, 1)] // r equal to the total never picks the trailing weight-0 element
    public void Weighted_index_never_picks_weight_zero(float unitDraw, int expected)
    {
        // The weights add up to 1, so the scripted fraction is itself the number held against the
        // running totals 0, 1, 1.
        _runtime.Random = new ScriptedRandom(unitDraw);
        Assert.Equal(expected, new List<float> { 0, 1, 0 }.QorGetRandomIdxInWeightsSpread());
    }

    [Fact]
    public void Weighted_index_of_degenerate_spreads()
    {
        // Draws are handed out in call order, so both zeros have to be used up before the last
        // call for that one to get 0.9.
        _runtime.Random = new ScriptedRandom(0f, 0f, 0.9f);
        Assert.Equal(-1, new List<float>().QorGetRandomIdxInWeightsSpread());
        // When all weights are zero the last index is returned; -1 is kept for the empty list.
        Assert.Equal(2, new List<float> { 0, 0, 0 }.QorGetRandomIdxInWeightsSpread());
        Assert.Equal(1, new List<float> { 1, 3 }.QorGetRandomIdxInWeightsSpread()); // 3.6 of 4
    }

    [Fact]
    public void Add_range_in_random_order_adds_each_element_count_times()
    {
        var list = new List<string> { "x" };

        list.QorAddRangeInRandomOrder(["a", "b", "c"], 2);
        // A count of zero only has to go through without throwing; the list is not looked at
        // afterwards.
        new List<string>().QorAddRangeInRandomOrder(["a"], 0);

        // One element was there before and three are added twice, which makes 7. The old element
        // keeps index 0, so only the added ones are in random order.
        Assert.Equal(7, list.Count);
        Assert.Equal("x", list[0]);
        Assert.All(new[] { "a", "b", "c" }, s => Assert.Equal(2, list.QorCountOf(s)));
    }

    [Fact]
    public void Sums_and_normalisation()
    {
        float[] arr = [1, 3];
        // Works in place: the sum is 4, so 1 and 3 become 0.25 and 0.75. The list further down
        // goes through the same steps.
        arr.QorNormalizeSpread();
        Assert.Equal([0.25f, 0.75f], arr);
        Assert.Equal(0f, Array.Empty<float>().QorSumAll());
        var list = new List<float> { 2, 2 };
        list.QorNormalizeSpread();
        Assert.Equal([0.5f, 0.5f], list);
    }

    [Fact]
    public void Searches()
    {
        IReadOnlyList<int> list = [4, 5, 4];
        Assert.True(list.QorContains(5));
        Assert.False(list.QorContains(6));
        Assert.Equal(1, list.QorIndexOf(5));
        Assert.Equal(-1, list.QorIndexOf(9));
        Assert.Equal(1, list.QorFindIndex(v => v > 4));
        Assert.Equal(-1, list.QorFindIndex(v => v > 9));
        Assert.Equal(2, new[] { 4, 5, 4 }.QorCountOf(4));
        Assert.True(new[] { "a" }.QorHas("a"));
        Assert.False(new[] { "a" }.QorHas("b"));
    }

    [Fact]
    public void Pops_take_their_element_and_fail_on_empty_lists()
    {
        // Taking the first and then the last leaves only 2, so the random pop has a single
        // possible result.
        var list = new List<int> { 1, 2, 3 };
        Assert.Equal(1, list.QorPopFirst());
        Assert.Equal(3, list.QorPopLast());
        Assert.Equal(2, list.QorPopRandom());
        Assert.Empty(list);

        // Assert.Throws accepts only the exact type, so callers may rely on the difference: the
        // list pops throw ArgumentOutOfRangeException, and a random pick from an empty array
        // throws IndexOutOfRangeException.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.QorPopFirst());
        Assert.Throws<ArgumentOutOfRangeException>(() => list.QorPopLast());
        Assert.Throws<ArgumentOutOfRangeException>(() => list.QorPopRandom());
        Assert.Throws<IndexOutOfRangeException>(() => Array.Empty<int>().QorGetRandom());
    }

    [Fact]
    public void Enum_to_int()
    {
        Assert.Equal(3, Haptic.Light.QorToInt());
        Assert.Equal(-7, Haptic.Heavy.QorToInt());
        // An enum stored as a byte is refused, even though its value 1 would fit an int.
        Assert.Throws<ArgumentException>(() => ConsoleKeyModifiersByte.A.QorToInt());
    }

    [Fact]
    public void Math_helpers()
    {
        Assert.True(QorMathHelper.QorSame(1, 1));
        // The second number is the next float above 1, so the comparison has to be exact, with no
        // tolerance.
        Assert.False(QorMathHelper.QorSame(1, 1.0000001f));
        Assert.Equal(-2f, QorMathHelper.QorMin(3, -2, 5, 0));
        // NaN has to win from any position. A plain chain of less-than tests would skip it,
        // because each comparison with NaN is false.
        Assert.True(float.IsNaN(QorMathHelper.QorMin(1, 2, float.NaN, 0)));
    }

    private enum ConsoleKeyModifiersByte : byte
    {
        A = 1,
    }
}
