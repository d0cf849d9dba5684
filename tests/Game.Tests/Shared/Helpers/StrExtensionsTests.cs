/*
 * Checks the time and number formatting through tables of inputs and texts. Fractions of a second
 * are cut, not rounded: 3725.9 is 1 h, 2 min and 5.9 s and shows as 01:02:05.
 */
using Game.Shared.Helpers;

namespace Game.Tests.Shared.Helpers;

public sealed class StrExtensionsTests
{
    [Theory]
    [InlineData(3725.9f, "01:02:05")]
    [InlineData(-5f, "00:00:00")]
    [InlineData(360000f, "100:00:00")]
    public void Hours_minutes_seconds(float secs, string expected) => Assert.Equal(expected, StrExtensions.StrTimeHMS(secs));

    [Theory]
    [InlineData(6000f, "100:00")]
    [InlineData(65.5f, "01:05")]
    public void Minutes_are_not_capped_at_59(float secs, string expected) => Assert.Equal(expected, StrExtensions.StrTimeMS(secs));

    /// <summary>
    /// Two digits are a minimum, not a limit, and the minus sign doesn't count as one of them.
    /// </summary>
    [Theory]
    [InlineData(5, "05")]
    [InlineData(123, "123")]
    [InlineData(-3, "-03")]
    public void Two_digit_texts(int val, string expected) => Assert.Equal(expected, val.IntToTwoDigitStr());
}
