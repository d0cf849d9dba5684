/*
 * Checks how NumbStrHelper turns numbers into short display texts such as "12.34k", by comparing
 * fixed inputs with literal texts. The literal cases pin down ToStr and GetRankChar. Write, which
 * fills a caller's buffer and returns the length used, is then held to whatever ToStr gives for
 * the same value and precisions. A change to the format therefore breaks the literals, while a
 * change to one of the two writers alone breaks the comparisons.
 */
using Game.Shared.Text;

namespace Game.Tests.Shared.Text;

public sealed class NumbStrHelperTests
{
    /// <summary>
    /// Below 1 the first precision (3) applies, from 1 up the second (2), so 0.125 stays whole
    /// while 2.125 becomes 2.12 and 999.999 rounds up to 1000. From 1000 up, digits are cut, not
    /// rounded, to four: 99999 gives 99.99k and 123456 gives 123.4k. Negative numbers get no suffix
    /// at any size, and -0.0001 loses its sign with its digits.
    /// </summary>
    [Theory]
    [InlineData(0d, "0")]
    [InlineData(0.5d, "0.5")]
    [InlineData(0.125d, "0.125")]
    [InlineData(0.0625d, "0.062")]
    [InlineData(-0.0001d, "0")]
    [InlineData(7d, "7")]
    [InlineData(2.125d, "2.12")]
    [InlineData(12.5d, "12.5")]
    [InlineData(999.5d, "999.5")]
    [InlineData(999.999d, "1000")]
    [InlineData(-1234.5d, "-1234.5")]
    [InlineData(-5000000.25d, "-5000000.25")]
    [InlineData(-1e20d, "-100000000000000000000")]
    [InlineData(1000d, "1.00k")]
    [InlineData(1050d, "1.05k")]
    [InlineData(1234.5d, "1.23k")]
    [InlineData(12500d, "12.50k")]
    [InlineData(99999d, "99.99k")]
    [InlineData(100000d, "100.0k")]
    [InlineData(123456d, "123.4k")]
    [InlineData(999999d, "999.9k")]
    [InlineData(1e6d, "1.00M")]
    [InlineData(1e9d, "1.00B")]
    [InlineData(1e30d, "1.00A")]
    [InlineData(1e33d, "1.00C")]
    [InlineData(1e39d, "1.00F")]
    [InlineData(1e45d, "1.00H")]
    [InlineData(double.MaxValue, "179.7He")]
    [InlineData(double.PositiveInfinity, "∞")]
    [InlineData(double.NegativeInfinity, "-∞")]
    [InlineData(double.NaN, "NaN")]
    public void Number_texts_as_shown_to_the_player(double value, string expected) =>
        Assert.Equal(expected, NumbStrHelper.ToStr(value, false, 3, 2));

    [Theory]
    [InlineData(float.PositiveInfinity, "∞")]
    [InlineData(float.NaN, "NaN")]
    [InlineData(1500f, "1.50k")]
    public void The_float_overload_reads_as_the_double_one(float value, string expected) =>
        Assert.Equal(expected, NumbStrHelper.ToStr(value, false, 3, 2));

    /// <summary>
    /// The flag drops the fraction only under a thousand. 2500 still reads 2.50k, and -0.75 becomes
    /// 0 without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(0.75d, "0")]
    [InlineData(-0.75d, "0")]
    [InlineData(42.9d, "42")]
    [InlineData(2500d, "2.50k")]
    public void Rounding_small_numbers_to_int_truncates_toward_zero_below_a_thousand(double value, string expected) =>
        Assert.Equal(expected, NumbStrHelper.ToStr(value, true, 3, 2));

    [Fact]
    public void The_int_overload_uses_the_players_precisions() => Assert.Equal("12.34k", NumbStrHelper.ToStr(12340));

    /// <summary>
    /// A rank is a power of a thousand. Ranks 10 to 27 use 18 single letters, and from 28 on come
    /// pairs of 18 second letters per first letter. double.MaxValue has rank 102: 102 - 28 = 74 = 4
    /// * 18 + 2, the fifth first letter and the third second one, hence "He".
    /// </summary>
    [Theory]
    [InlineData(0, " ")]
    [InlineData(1, "k")]
    [InlineData(9, "D")]
    [InlineData(10, "A")]
    [InlineData(27, "Z")]
    [InlineData(28, "Ca")]
    [InlineData(45, "Cz")]
    [InlineData(46, "Ea")]
    [InlineData(333, "Zz")]
    public void Rank_letters(int rank, string expected) => Assert.Equal(expected, NumbStrHelper.GetRankChar(rank));

    /// <summary>
    /// 334 is the first rank after "Zz"; a negative rank gets the same message.
    /// </summary>
    [Theory]
    [InlineData(334)]
    [InlineData(-1)]
    public void A_rank_without_a_text_names_the_rank_in_the_error(int rank)
    {
        // Assert.Throws accepts exactly Exception here, so throwing a derived type would fail the
        // test.
        var error = Assert.Throws<Exception>(() => NumbStrHelper.GetRankChar(rank));
        Assert.Equal($"rank {rank} is too big", error.Message);
    }

    [Fact]
    public void Two_letter_ranks_never_start_with_A_and_every_rank_text_is_distinct()
    {
        // The 334 ranks are the 28 short ones, 0 to 27, plus 17 first letters times 18 second
        // ones.
        var texts = Enumerable.Range(0, 334).Select(NumbStrHelper.GetRankChar).ToList();
        Assert.Equal(texts.Count, texts.Distinct(StringComparer.Ordinal).Count());
        Assert.DoesNotContain(texts, t => t.Length == 2 && t[0] == 'A');
    }

    [Theory]
    [InlineData(0d, false)]
    [InlineData(0.0625d, false)]
    [InlineData(-0.0001d, false)]
    [InlineData(2.125d, false)]
    [InlineData(999.999d, false)]
    [InlineData(-1e20d, false)]
    [InlineData(-double.MaxValue, false)]
    [InlineData(1234.5d, false)]
    [InlineData(99999d, false)]
    [InlineData(100000d, false)]
    [InlineData(999999d, false)]
    [InlineData(1e33d, false)]
    [InlineData(double.MaxValue, false)]
    [InlineData(double.PositiveInfinity, false)]
    [InlineData(double.NegativeInfinity, false)]
    [InlineData(double.NaN, false)]
    [InlineData(42.9d, true)]
    [InlineData(-0.75d, true)]
    [InlineData(2500d, true)]
    public void Writing_into_a_buffer_gives_the_string_texts(double value, bool isRoundSmallToInt)
    {
        // The longest case is -double.MaxValue, which is written out in full with its sign, so
        // MaxChars has to cover more than the suffixed texts.
        Span<char> buffer = stackalloc char[NumbStrHelper.MaxChars];
        var length = NumbStrHelper.Write(value, isRoundSmallToInt, 3, 2, buffer);
        // Only the first length characters belong to the result; the buffer beyond them is not
        // part of the text.
        Assert.Equal(NumbStrHelper.ToStr(value, isRoundSmallToInt, 3, 2), buffer[..length].ToString());
    }

    [Fact]
    public void Writing_matches_the_string_texts_over_a_sweep_of_money_amounts()
    {
        Span<char> buffer = stackalloc char[NumbStrHelper.MaxChars];
        // Multiplying instead of adding spreads about 169 values over each power of ten, so small
        // fractions and lettered ranks are sampled equally densely.
        for (var value = 0.001d; value < 1e40d; value *= 1.0137d)
        {
            foreach (var precisions in new[] { (3, 2), (0, 0), (1, 4) })
            {
                var length = NumbStrHelper.Write(value, false, precisions.Item1, precisions.Item2, buffer);
                Assert.Equal(NumbStrHelper.ToStr(value, false, precisions.Item1, precisions.Item2), buffer[..length].ToString());
            }
        }
    }

    [Fact]
    public void Writing_matches_the_string_texts_over_fine_steps_of_both_signs()
    {
        // Steps of a thousandth cross every rounding boundary of two and three decimals, whole numbers among them.
        Span<char> buffer = stackalloc char[NumbStrHelper.MaxChars];
        // 7 shares no factor with 1000, so the steps run through all three-digit endings, and the
        // range passes 1000 on both sides.
        for (var k = -1_200_000; k <= 1_200_000; k += 7)
        {
            // Dividing a whole counter avoids the error that repeated adding of 0.007 would build
            // up.
            var value = k / 1000d;
            foreach (var precisions in new[] { (3, 2), (1, 1), (4, 4) })
            {
                var length = NumbStrHelper.Write(value, false, precisions.Item1, precisions.Item2, buffer);
                Assert.Equal(NumbStrHelper.ToStr(value, false, precisions.Item1, precisions.Item2), buffer[..length].ToString());
            }
        }
    }

    /// <summary>
    /// "123.4k" needs six characters and the buffer has three.
    /// </summary>
    [Fact]
    public void Writing_into_a_too_short_buffer_is_a_clear_error() =>
        Assert.Throws<ArgumentException>(() => NumbStrHelper.Write(123456d, false, 3, 2, new char[3]));
}
