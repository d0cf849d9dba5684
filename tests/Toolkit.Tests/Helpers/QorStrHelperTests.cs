/*
 * Pins the text that the time formatters and rich text helpers produce. The clock formats cut off
 * what is below their smallest unit and treat negative times as zero, while the single-number hour
 * format rounds and keeps the sign. The largest unit of a clock format grows past its usual limit
 * instead of wrapping.
 */
using System.Globalization;
using Engine.Core;
using Qor.Services.Helpers;

namespace Toolkit.Tests.Helpers;

public sealed class QorStrHelperTests
{
    /// <summary>
    /// 3725.9 seconds are 1 hour, 2 minutes and 5.9 seconds, and the fraction is cut off.
    /// </summary>
    [Theory]
    [InlineData(3725.9f, "01:02:05")]
    [InlineData(-5f, "00:00:00")]
    [InlineData(0f, "00:00:00")]
    [InlineData(360000f, "100:00:00")] // hours are not wrapped
    public void Hms(float secs, string text) => Assert.Equal(text, QorStrHelper.QorStrTimeHMS(secs));

    [Theory]
    [InlineData(59.9f, "00:00")] // seconds are dropped, not rounded
    [InlineData(3725.9f, "01:02")]
    public void Hm(float secs, string text) => Assert.Equal(text, QorStrHelper.QorStrTimeHM(secs));

    [Theory]
    [InlineData(125.7f, "02:05")]
    [InlineData(3600f, "60:00")] // minutes are not wrapped
    [InlineData(-1f, "00:00")]
    public void Ms(float secs, string text) => Assert.Equal(text, QorStrHelper.QorStrTimeMS(secs));

    [Theory]
    [InlineData(5400f, "2")] // 1.5 goes to the even neighbour
    [InlineData(9000f, "2")] // and so does 2.5
    [InlineData(-5400f, "-2")] // negatives are not clamped
    public void Hours_round_half_to_even(float secs, string text) => Assert.Equal(text, QorStrHelper.QorStrTimeHours(secs));

    [Fact]
    public void Mins_round_half_to_even() => Assert.Equal("2", QorStrHelper.QorStrTimeMins(90));

    [Fact]
    public void Rich_text_tags()
    {
        // The expected size has a decimal point, where a culture such as German writes a comma, so
        // the culture is fixed for these checks and put back even if one fails.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal("<size=1.5>x</size>", "x".QorSize(1.5f));
            Assert.Equal("<allcaps>x</allcaps>", "x".QorCaps());
            // Only the start of the tag is checked: the fraction 0.5 must appear as 50, and what
            // follows the number is left open.
            Assert.StartsWith("<size=50", "x".QorSizePercent(0.5f));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }

        // Each channel becomes two hex digits: 0.5 of 255 is 127.5, which is written as 80, and an
        // alpha that is not given counts as full.
        Assert.Equal("<color=#FF8000FF>x</color>", "x".QorColor(new Color(1f, 0.5f, 0f)));
        // Channels are clamped to 0 to 1 before conversion, so -1 gives 00 and 2 gives FF.
        Assert.Equal("<color=#00FF0080>x</color>", "x".QorColor(new Color(-1f, 2f, 0f, 0.5f)));
    }

    [Fact]
    public void Empty_tests()
    {
        Assert.True(((string?)null).QorEmpty());
        Assert.True("".QorEmpty());
        Assert.True("a".QorNotEmpty());
    }
}
