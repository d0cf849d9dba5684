/*
 * Checks TimeLocString, which picks a localized duration entry by the size of the seconds given
 * and fills in its numbers. The constructor loads the three languages once per test, and a test
 * selects its locale before creating the TimeLocString.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Localization;
using Game.Shared.Text;

namespace Game.Tests.Shared.Text;

/// <summary>Durations read from the shipped "TimeStringTable" in each language.</summary>
public sealed class TimeLocStringTests
{
    private readonly LocalizationService _service;

    public TimeLocStringTests()
    {
        var host = new HeadlessHost(new EngineOptions { LogOutput = TextWriter.Null, LogError = TextWriter.Null });
        _service = LocalizationService.Load(LocalizationService.DefaultFolder, ["en", "pt", "ru"], host.Engine.Log);
    }

    /// <summary>
    /// At most two units appear and smaller remainders are dropped: 3659 s is 1 h, 0 min and 59 s
    /// and reads "1h". Fractions are cut and negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData("en", 3725f, "1h 2m")]
    [InlineData("en", 7200f, "2h")]
    [InlineData("en", 3659f, "1h")]
    [InlineData("en", 125f, "2m")]
    [InlineData("en", 59.9f, "59s")]
    [InlineData("en", -5f, "0s")]
    [InlineData("pt", 3725f, "1h 2min")]
    [InlineData("ru", 3725f, "1 ч 2 мин")]
    [InlineData("ru", 42f, "42 с")]
    public void A_first_call_picks_the_entry_by_size_and_fills_its_numbers(string lang, float secs, string expected)
    {
        _service.SelectLocale(lang);
        var time = new TimeLocString(_service);

        Assert.True(time.TryGetFormattedString(secs, out var text));
        Assert.Equal(expected, text);
    }

    [Fact]
    public void A_drop_of_at_most_a_second_gives_no_text_and_a_larger_one_a_new_text()
    {
        _service.SelectLocale("en");
        var time = new TimeLocString(_service);

        Assert.True(time.TryGetFormattedString(3725f, out _));
        Assert.False(time.TryGetFormattedString(3724.5f, out var none));
        Assert.Equal("", none);
        // 3723 lies more than a second below both earlier values, so a text comes back even though
        // it reads the same as the first.
        Assert.True(time.TryGetFormattedString(3723f, out var again));
        Assert.Equal("1h 2m", again);
        Assert.True(time.TryGetFormattedString(3723f, out _));
    }
}
