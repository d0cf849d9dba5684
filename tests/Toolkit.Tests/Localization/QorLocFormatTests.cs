/*
 * Checks that QorLocFormat writes into a caller's buffer the same text that the localized string
 * would have. Each test fills the in-memory tables, and the Write helper passes a key and a number
 * through TryWrite and turns the written part into a string. The static facility is swapped in the
 * constructor and restored in Dispose.
 */
using Qor.Services.Localization;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Localization;

public sealed class QorLocFormatTests : IDisposable
{
    private readonly QorTestEnv _env = new();
    private readonly IQorLocalization _savedFacility = QorLocalization.Facility;
    private readonly QorLocalizationTables _tables = new();
    /// <summary>
    /// One formatter serves all writes of a test, so anything it keeps from one write must not show
    /// up in the next.
    /// </summary>
    private readonly QorLocFormat _format = new();

    public QorLocFormatTests()
    {
        _tables.AddLocale(new QorLocale("en"));
        _tables.AddLocale(new QorLocale("ru"));
        _tables.SelectedLocale = _tables.AvailableLocales[0];
        QorLocalization.Facility = _tables;
    }

    public void Dispose()
    {
        QorLocalization.Facility = _savedFacility;
        _env.Dispose();
    }

    /// <summary>
    /// Doubled braces stand for literal ones, so the third row gives {7} of {max}. In the fourth,
    /// 42 is written as 042, then right-aligned in five places and left-aligned in four.
    /// </summary>
    [Theory]
    [InlineData("Lvl {0}", 12)]
    [InlineData("{0}", -3)]
    [InlineData("{{{0}}} of {{max}}", 7)]
    [InlineData("#{0:D3} {0,5}|{0,-4}|", 42)]
    [InlineData("no number", 5)]
    public void Writes_what_the_localized_string_would_be(string template, int value)
    {
        _tables.AddTable("main", "en", new Dictionary<string, string> { ["fmt"] = template });
        var key = new QorLocKey("fmt");

        // The expected text comes from Localized itself, so the two ways of formatting cannot
        // drift apart unnoticed.
        Assert.Equal(key.Localized(value), Write(key, value));
    }

    [Fact]
    public void A_locale_switch_or_another_key_shows_on_the_next_write_and_a_missing_key_writes_the_key()
    {
        _tables.AddTable("main", "en", new Dictionary<string, string> { ["lvl"] = "Lvl {0}", ["wave"] = "Wave {0}" });
        _tables.AddTable("main", "ru", new Dictionary<string, string> { ["lvl"] = "Ур. {0}" });
        var lvl = new QorLocKey("lvl");

        Assert.Equal("Lvl 3", Write(lvl, 3));
        _tables.SelectedLocale = _tables.AvailableLocales[1];
        Assert.Equal("Ур. 3", Write(lvl, 3));
        // Russian has no text for this key, so the key itself is written, although English has
        // one.
        Assert.Equal("wave", Write(new QorLocKey("wave"), 3));
        _tables.SelectedLocale = _tables.AvailableLocales[0];
        Assert.Equal("Wave 3", Write(new QorLocKey("wave"), 3));
        // English is selected again, so the text is Lvl 3 with five characters. It does not fit
        // into four, and TryWrite answers false instead of throwing.
        Assert.False(_format.TryWrite(lvl, stackalloc char[4], out _, 3));
    }

    private string Write(QorLocKey key, int value)
    {
        Span<char> text = stackalloc char[64];
        Assert.True(_format.TryWrite(key, text, out var written, value));
        // Only the first written characters belong to the text; the rest of the buffer is unused.
        return new string(text[..written]);
    }
}
