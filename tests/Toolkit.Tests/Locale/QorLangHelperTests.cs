/*
 * Tests how the language is chosen and how a locale is then selected for it. SetLang weighs
 * country, forced language, device language and the supported list, and the chosen language ends
 * up as the selected locale of the static localization facility. The constructor swaps in tables
 * with five locales but no texts, since only the selection matters here, and Dispose restores the
 * saved facility.
 */
using Qor.Services.Locale;
using Qor.Services.Localization;
using Qor.Services.Logging;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Locale;

public sealed class QorLangHelperTests : IDisposable
{
    private const string Tag = "qor-Lang";

    private readonly QorTestEnv _env = new();
    private readonly IQorLocalization _savedFacility = QorLocalization.Facility;
    private readonly QorLocalizationTables _tables = new();

    public QorLangHelperTests()
    {
        // The order matters: en-US comes before en-GB, and the first locale of a language is the
        // one selected.
        foreach (var code in new[] { "en-US", "en-GB", "hi", "ru", "pt-BR" })
            _tables.AddLocale(new QorLocale(code));
        QorLocalization.Facility = _tables;
    }

    public void Dispose()
    {
        QorLocalization.Facility = _savedFacility;
        _env.Dispose();
    }

    /// <summary>
    /// The rows show the precedence: the India rule comes first, then a forced language, then the
    /// device language if it is supported, and English last.
    /// </summary>
    [Theory]
    [InlineData("de", "in", false, "", new[] { "en", "hi", "ru" }, "hi")] // India wins
    [InlineData("de", "fr", false, "", new[] { "en", "ru" }, "en")] // unsupported falls back
    [InlineData("ru", "in", true, "ru", new[] { "en", "hi", "ru" }, "hi")] // India beats the forced language
    [InlineData("de", "at", true, "ru", new[] { "en", "ru" }, "ru")]
    [InlineData("pt", "IN", false, "", new[] { "en", "pt" }, "pt")] // the rule is exact: upper case is no India
    [InlineData("en", null, false, "", new string[0], "en")] // en is never tested against the list
    public void Chooses_the_language(string deviceLang, string? country, bool isForced, string forced, string[] supported, string expected)
    {
        var settings = new QorLangSettings
        {
            Country = country,
            DeviceLang = deviceLang,
            IsLangForced = isForced,
            ForcedLang = forced,
            SupportedLangs = supported,
        };

        QorLangHelper.SetLang(settings, out var lang);

        Assert.Equal(expected, lang);
        // The selected locale must agree with the returned language. GetLocaleLang reduces a code
        // to its language, so pt-BR reads back as pt.
        Assert.Equal(expected, QorLangHelper.GetLocaleLang(_tables.SelectedLocale!));
    }

    [Fact]
    public void Logs_why_the_language_changed()
    {
        QorLangHelper.SetLang(new QorLangSettings { DeviceLang = "de", Country = "fr", SupportedLangs = ["en", "ru"] }, out _);

        Assert.True(_env.HasLine(Tag, "de is not supported"));
        Assert.True(_env.HasLine(Tag, "lang set: en"));
    }

    [Fact]
    public void The_first_locale_of_a_language_is_selected_and_reselecting_it_does_nothing()
    {
        QorLangHelper.SetLocale("en");
        Assert.Equal("en-US", _tables.SelectedLocale!.Code);
        // Clearing the log lets the empty check below prove that selecting the same language again
        // logs nothing.
        _env.Entries.Clear();

        QorLangHelper.SetLocale("en");

        Assert.Empty(_env.Entries);
    }

    [Fact]
    public void A_language_without_a_locale_falls_back_to_english()
    {
        // None of the five locales is Japanese, so this warns and then selects the first English
        // one.
        QorLangHelper.SetLocale("ja");

        Assert.Equal("en-US", _tables.SelectedLocale!.Code);
        Assert.True(_env.HasLine(EQorLogLvl.Warn, Tag, "no locale for ja, fallback to en"));
    }

    [Fact]
    public void Without_any_english_locale_the_fallback_stops_after_its_warning()
    {
        // These tables have no locales at all, so the fallback to English fails as well. The
        // warning that names en comes from that second attempt, and the call must then return
        // instead of falling back again.
        QorLocalization.Facility = new QorLocalizationTables();

        QorLangHelper.SetLocale("ja");

        Assert.True(_env.HasLine(EQorLogLvl.Warn, Tag, "no locale for en, fallback to en"));
    }
}
