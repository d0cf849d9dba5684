/*
 * Tests the key lookups over in-memory tables and the component that shows a localized key on a
 * scene object. A failed lookup never throws: it returns the key and logs what is missing. The
 * component tests add recording parts to an object and read back which of them received the text.
 * The constructor swaps the static facility for tables with three locales, and Dispose restores
 * the saved one.
 */
using Engine.Scenes;
using Qor.Services.Localization;
using Qor.Services.Logging;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Localization;

public sealed class QorLocalizationExtTests : IDisposable
{
    private const string Tag = "qor-Localization";

    private readonly QorTestEnv _env = new();
    private readonly IQorLocalization _savedFacility = QorLocalization.Facility;
    private readonly QorLocalizationTables _tables = new();

    public QorLocalizationExtTests()
    {
        _tables.AddLocale(new QorLocale("en"));
        _tables.AddLocale(new QorLocale("ru"));
        _tables.AddLocale(new QorLocale("pt"));
        // The gaps are deliberate: ru lacks only_en, blank has an empty text, and pt gets no
        // table, so each kind of failure has its own case.
        _tables.AddTable("main", "en", new Dictionary<string, string> { ["hello"] = "Hello {0}", ["only_en"] = "English", ["blank"] = "" });
        _tables.AddTable("main", "ru", new Dictionary<string, string> { ["hello"] = "Привет {0}" });
        _tables.SelectedLocale = _tables.AvailableLocales[0];
        QorLocalization.Facility = _tables;
    }

    public void Dispose()
    {
        QorLocalization.Facility = _savedFacility;
        _env.Dispose();
    }

    [Theory]
    [InlineData("en", "only_en", "English", null)]
    [InlineData("ru", "only_en", "only_en", "no key 'only_en' for 'ru'")] // known key, no text in this locale
    [InlineData("en", "blank", "blank", "no key 'blank' for 'en'")] // an empty text counts as missing
    [InlineData("en", "nope", "nope", "no key 'nope'")]
    [InlineData("pt", "hello", "hello", "no table for 'pt'")]
    [InlineData(null, "hello", "hello", "no table for 'unknown'")]
    public void A_failed_lookup_shows_the_key_and_says_what_is_missing(string? locale, string key, string expected, string? error)
    {
        // A new locale object is assigned, so its table has to be found by code. Null stands for
        // no selection.
        _tables.SelectedLocale = locale == null ? null : new QorLocale(locale);

        Assert.Equal(expected, key.QorLocalized());

        var errors = _env.Entries.Where(e => e.Tag == Tag && e.Lvl == EQorLogLvl.Err).Select(e => e.Msg).ToList();
        Assert.Equal(error == null ? [] : [error], errors);
    }

    [Fact]
    public void A_key_that_is_none_shows_null()
    {
        var key = new QorLocKey(null);

        // A key without a name is shown as the word null, so the gap is visible on screen, and an
        // error is logged.
        Assert.Equal("null", key.Localized());
        Assert.True(_env.HasLine(EQorLogLvl.Err, Tag, "empty key"));
    }

    [Fact]
    public void Formatted_variants_fill_the_localized_text_or_the_key()
    {
        Assert.Equal("Hello 5", new QorLocKey("hello").Localized(5));
        // The key stands in as the format text. It has no placeholder, so the argument leaves no
        // trace.
        Assert.Equal("missing", new QorLocKey("missing").Localized(1));
        // Without arguments no formatting takes place and the placeholder stays as it is.
        Assert.Equal("Hello {0}", new QorLocKey("hello").Localized());
        Assert.Equal("Привет 1", Localized(new QorLocale("ru"), "hello", 1));
        Assert.Throws<FormatException>(() => "bad {1}".QorLocalized(1)); // names an argument beyond those given
    }

    [Fact]
    public void The_key_text_component_shows_its_text_on_creation_and_on_every_set()
    {
        var obj = _env.Host.Scene.Create("label");
        // The view and the renderer have to be on the object before the key text is added, because
        // that component shows its text as soon as it is created.
        var view = obj.AddComponent(new RecordingTextView());
        var renderer = obj.AddComponent(new RecordingRenderer());
        var aligner = new RecordingAligner();

        var text = obj.AddComponent(new QorLocKeyText(new QorLocKey("hello"), [aligner]));
        text.Set("Bob");

        // Creation shows the raw text, as there are no arguments yet, and Set then fills the
        // placeholder.
        Assert.Equal(["Hello {0}", "Hello Bob"], view.Texts);
        // With a text view present the renderer is left alone, so it keeps its initial empty text.
        Assert.Equal(string.Empty, renderer.Text);
        // The aligner runs once for each text shown, on creation and on Set.
        Assert.Equal(2, aligner.Count);
    }

    [Fact]
    public void Without_a_text_view_the_renderer_gets_the_text_directly()
    {
        var obj = _env.Host.Scene.Create("label");
        var renderer = obj.AddComponent(new RecordingRenderer());

        // No text view is on this object, so the component falls back to the renderer, and an
        // empty aligner list is accepted.
        obj.AddComponent(new QorLocKeyText(new QorLocKey("only_en"), []));

        Assert.Equal("English", renderer.Text);
    }

    private string Localized(QorLocale locale, string key, int arg)
    {
        // The switch lasts beyond this call, so later lookups in the same test use this locale
        // too.
        _tables.SelectedLocale = locale;
        return key.QorLocalized(arg);
    }

    private sealed class RecordingTextView : Component, IQorTextView
    {
        /// <summary>
        /// Keeps each text in order, so a test can see how often the view was set as well as what
        /// it shows last.
        /// </summary>
        public List<string> Texts { get; } = [];

        public void Set(string text) => Texts.Add(text);
    }

    private sealed class RecordingRenderer : Component, IQorTextRenderer
    {
        public string Text { get; set; } = string.Empty;
    }

    private sealed class RecordingAligner : IQorAligner
    {
        public int Count { get; private set; }

        public void Align() => Count++;
    }
}
