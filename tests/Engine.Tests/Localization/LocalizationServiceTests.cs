/*
 * Checks the loading and lookup of translated strings with real JSON files. The Load helper writes
 * one file per locale into the host's data folder and has LocalizationService read them back,
 * logging to the test engine, so _host.Messages holds the warnings and errors. A file maps table
 * names to tables, and a table maps keys to text. GetString and Format fall back to something
 * readable and warn, Lookup reports what exists without logging, and LocalizedString combines the
 * selected locale with bound variables.
 */
using Engine.Localization;
using Engine.Logging;
using Engine.Tests.Support;

namespace Engine.Tests.Localization;

public sealed class LocalizationServiceTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Locales_are_read_in_order_from_one_file_each_and_the_first_is_selected()
    {
        var service = Load(("en", """{"main": {"hello": "Hello"}}"""), ("pt", """{"main": {"hello": "Olá, ação"}}"""), ("ru", """{"main": {"hello": "Привет"}}"""));

        Assert.Equal(["en", "pt", "ru"], service.Locales);
        Assert.Equal("en", service.SelectedLocale);
        Assert.Equal("Hello", service.GetString("main", "hello"));
        Assert.True(service.SelectLocale("ru"));
        Assert.Equal("Привет", service.GetString("main", "hello"));
        Assert.True(service.SelectLocale("pt"));
        Assert.Equal("Olá, ação", service.GetString("main", "hello"));
        Assert.Empty(_host.Messages);
    }

    [Fact]
    public void An_unknown_locale_is_warned_about_and_keeps_the_selection()
    {
        var service = Load(("en", """{"main": {}}"""));

        Assert.False(service.SelectLocale("de"));

        Assert.Equal("en", service.SelectedLocale);
        Assert.Contains(_host.Messages, m => m.Type == LogType.Warning && m.Condition.Contains("'de'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_entry_shows_its_key_and_is_warned_about_once_per_locale()
    {
        var service = Load(("en", """{"main": {"a": "A"}}"""), ("pt", """{"main": {}}"""));

        Assert.Equal("missing", service.GetString("main", "missing"));
        Assert.Equal("missing", service.GetString("main", "missing"));
        Assert.Equal("x", service.GetString("no table", "x"));
        service.SelectLocale("pt");
        Assert.Equal("a", service.GetString("main", "a"));

        var warnings = _host.Messages.Where(m => m.Type == LogType.Warning).Select(m => m.Condition).ToArray();
        // Three warnings come from four failed reads: 'missing' under en counts once although it
        // is read twice, then x in the absent table, then a under pt, where only en has the text.
        Assert.Equal(3, warnings.Length);
        Assert.Contains(warnings, w => w.Contains("'missing'", StringComparison.Ordinal) && w.Contains("'en'", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("'a'", StringComparison.Ordinal) && w.Contains("'pt'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_lookup_tells_a_missing_table_from_an_entry_only_another_locale_has()
    {
        var service = Load(("en", """{"main": {"only en": "E", "both": "B"}}"""), ("ru", """{"main": {"both": "Б"}, "other": {}}"""));
        service.SelectLocale("ru");

        // The three values say whether the selected locale has the table, what its text is or
        // null, and whether some loaded locale has the entry. With ru selected, "only en" gives
        // (true, null, true): ru has the table main, but the text exists in en alone.
        Assert.Equal(new StringLookup(true, "Б", true), service.Lookup("main", "both"));
        Assert.Equal(new StringLookup(true, null, true), service.Lookup("main", "only en"));
        Assert.Equal(new StringLookup(true, null, false), service.Lookup("main", "nowhere"));
        Assert.Equal(new StringLookup(false, null, false), service.Lookup("absent", "both"));
        service.SelectLocale(null);
        // With no locale selected there is no table to search, yet the entry is still known from
        // the loaded locales.
        Assert.Equal(new StringLookup(false, null, true), service.Lookup("main", "both"));
        Assert.Empty(_host.Messages);
    }

    /// <summary>
    /// The cases break the file at different depths: invalid syntax, a root that is not an object,
    /// a table that is not an object, an entry that is not a string, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[]")]
    [InlineData("""{"main": "flat"}""")]
    [InlineData("""{"main": {"n": 3}}""")]
    [InlineData("")]
    public void A_broken_file_is_a_logged_error_and_leaves_its_locale_without_tables(string json)
    {
        var service = Load(("en", json), ("pt", """{"main": {"k": "ok"}}"""));

        Assert.Equal(["en", "pt"], service.Locales);
        // The final true comes from pt, which loaded normally: one broken file does not spoil the
        // others.
        Assert.Equal(new StringLookup(false, null, true), service.Lookup("main", "k"));
        Assert.Equal("k", service.GetString("main", "k"));
        var error = Assert.Single(_host.Messages, m => m.Type == LogType.Error);
        Assert.Contains("en.json", error.Condition, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_is_a_logged_error()
    {
        // Calls the service directly, because the Load helper would create the file.
        var service = LocalizationService.Load(_host.DataFolder, ["en"], _host.Engine.Log);

        Assert.Equal(["en"], service.Locales);
        Assert.Contains(_host.Messages, m => m.Type == LogType.Error && m.Condition.Contains("en.json", StringComparison.Ordinal));
    }

    [Fact]
    public void A_localized_string_reads_the_selected_locale_and_its_bound_variables_when_asked()
    {
        var service = Load(("en", """{"TimeStringTable": {"hm_0": "{h} h {m} min"}}"""), ("ru", """{"TimeStringTable": {"hm_0": "{h} ч {m} мин"}}"""));
        var hours = new IntVariable(1);
        var minutes = new IntVariable(2);
        var text = new LocalizedString(service, "TimeStringTable", "hm_0");
        text.Bind("h", hours);
        text.Bind("m", minutes);

        Assert.Equal("1 h 2 min", text.GetLocalizedString());
        // The bound variable is read when the text is asked for, so 59 appears in the next string
        // without binding again.
        minutes.Value = 59;
        service.SelectLocale("ru");
        Assert.Equal("1 ч 59 мин", text.GetLocalizedString());
        Assert.Empty(_host.Messages);
    }

    [Fact]
    public void Positional_values_fill_a_localized_format_and_a_bad_placeholder_is_shown_and_warned_about_once()
    {
        var service = Load(("en", """{"main": {"wave": "Wave {0}/{1}", "bad": "{0} of {2}"}}"""));

        Assert.Equal("Wave 3/10", service.Format("main", "wave", [3, 10]));
        // Only one value is given, so {0} becomes 7 and {2} stays as written. The second call
        // returns the same text but adds no second warning.
        Assert.Equal("7 of {2}", service.Format("main", "bad", [7]));
        Assert.Equal("7 of {2}", service.Format("main", "bad", [7]));

        Assert.Single(_host.Messages, m => m.Type == LogType.Warning && m.Condition.Contains("'bad'", StringComparison.Ordinal));
    }

    /// <summary>
    /// The order of the arguments becomes the order of the locales, so the first one is selected
    /// after loading.
    /// </summary>
    private LocalizationService Load(params (string Locale, string Json)[] files)
    {
        foreach (var (locale, json) in files)
        {
            File.WriteAllText(Path.Combine(_host.DataFolder, locale + LocalizationService.FileExtension), json);
        }

        return LocalizationService.Load(_host.DataFolder, files.Select(f => f.Locale), _host.Engine.Log);
    }
}
