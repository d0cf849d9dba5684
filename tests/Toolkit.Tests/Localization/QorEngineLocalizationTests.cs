/*
 * Builds an engine localization service with three small locales, wraps it in
 * QorEngineLocalization and makes that the static facility, so the string lookups run through the
 * engine's tables. Failed lookups are judged by both the text returned and the error logged under
 * one tag. The last test checks that locale order and selection pass through the wrapper.
 */
using Engine.Async;
using Engine.Localization;
using Engine.Logging;
using Qor.Services.Localization;
using Qor.Services.Logging;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Localization;

/// <summary>The toolkit's lookups behave the same over the engine's tables as over the in-memory ones.</summary>
public sealed class QorEngineLocalizationTests : IDisposable
{
    private const string Tag = "qor-Localization";

    private readonly QorTestEnv _env = new();
    private readonly QorEngineLocalization _facility;

    public QorEngineLocalizationTests()
    {
        // Both writers discard their output, so the service's own log stays out of the test
        // output.
        var service = new LocalizationService(new EngineLog(new MainThreadContext(), TextWriter.Null, TextWriter.Null));
        // Each locale stands for one outcome: en has all the keys, one of them blank, ru lacks two
        // of them, and pt has no table.
        service.AddLocale("en", new Dictionary<string, Dictionary<string, string>>
        {
            ["main"] = new() { ["hello"] = "Hello {0}", ["only_en"] = "English", ["blank"] = string.Empty },
        });
        service.AddLocale("ru", new Dictionary<string, Dictionary<string, string>> { ["main"] = new() { ["hello"] = "Привет {0}" } });
        service.AddLocale("pt", new Dictionary<string, Dictionary<string, string>>());
        _facility = new QorEngineLocalization(service);
        QorLocalization.Facility = _facility;
    }

    public void Dispose() => _env.Dispose();

    [Theory]
    [InlineData("en", "only_en", "English", null)]
    [InlineData("ru", "only_en", "only_en", "no key 'only_en' for 'ru'")]
    [InlineData("en", "blank", "blank", "no key 'blank' for 'en'")]
    [InlineData("en", "nope", "nope", "no key 'nope'")]
    [InlineData("pt", "hello", "hello", "no table for 'pt'")]
    [InlineData(null, "hello", "hello", "no table for 'unknown'")]
    public void A_failed_lookup_shows_the_key_and_says_what_is_missing(string? locale, string key, string expected, string? error)
    {
        // This is a new object and not one from AvailableLocales, so the wrapper has to match it
        // by its code. Null leaves no selection, which the error reports as unknown.
        _facility.SelectedLocale = locale == null ? null : new QorLocale(locale);

        Assert.Equal(expected, key.QorLocalized());

        var errors = _env.Entries.Where(e => e.Tag == Tag && e.Lvl == EQorLogLvl.Err).Select(e => e.Msg).ToList();
        // Compares the full list, so a good lookup must log no error and a failed one exactly one.
        Assert.Equal(error == null ? [] : [error], errors);
    }

    [Fact]
    public void Locales_keep_the_service_order_and_the_selection_goes_through_to_it()
    {
        Assert.Equal(["en", "ru", "pt"], _facility.AvailableLocales.Select(l => l.Code));
        // The first locale added is selected without being set, and it must be the same object as
        // in the list, not just one with an equal code.
        Assert.Same(_facility.AvailableLocales[0], _facility.SelectedLocale);

        _facility.SelectedLocale = _facility.AvailableLocales[1];

        Assert.Equal("Привет 5", "hello".QorLocalized(5));
    }
}
