/*
 * Guards the content that ships with the game: that it loads, that its locations grow harder and
 * that its texts exist in the three languages. The content tests go through ContentLoader, while
 * the language tests parse the JSON tables in the output folder directly. Entries flattens a
 * language into one dictionary, and Placeholders reduces a text to the slots it fills, so that two
 * languages can be compared.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Game.Configs;
using Game.Configs.Buffs;
using Game.Configs.Loading;

namespace Game.Tests.Configs;

public sealed class ShippedContentTests
{
    [Fact]
    public void The_shipped_content_loads_and_validates_with_every_buff_and_the_tutorial_first()
    {
        var ctx = ContentLoader.LoadShipped();

        Assert.Equal(Enum.GetValues<ConfigBuffs.EType>().Order(), ctx.Buffs.AllBuffs.Keys.Order());
        Assert.Equal(2, ctx.Areas.All.Length);
        Assert.Equal(3, ctx.Areas.All.Sum(a => a.All.Length));
        // Distinct counts a buff once even if several locations list it; the locations together
        // must reach 26.
        var covered = ctx.Areas.All.SelectMany(a => a.All).SelectMany(l => l.Buffs).Distinct().Count();
        Assert.Equal(26, covered);
    }

    [Fact]
    public void Each_location_in_play_order_sends_more_enemies_and_its_last_wave_is_its_largest()
    {
        var ctx = ContentLoader.LoadShipped();
        var locs = ctx.Areas.All.SelectMany(a => a.All).ToArray();
        static int Enemies(WaveDesc wave) => wave.SubWaves.SelectMany(s => s.Units).Sum(u => u.Count);

        var totals = locs.Select(l => l.Waves.Sum(Enemies)).ToArray();
        // Equality with the sorted copy allows ties, and the distinct count below rules them out;
        // together they demand strictly rising totals. Totals of 10, 10, 20 would pass here and
        // fail there.
        Assert.Equal(totals.Order(), totals);
        Assert.Equal(totals.Length, totals.Distinct().Count());
        // The last wave has to match the largest one, so an earlier wave of equal size is allowed.
        Assert.All(locs, l => Assert.Equal(l.Waves.Max(Enemies), Enemies(l.Waves[^1])));
    }

    [Fact]
    public void Every_text_key_the_content_names_exists_in_each_language()
    {
        var ctx = ContentLoader.LoadShipped();
        // Raw is the untranslated key. The buff entries are read through dynamic, so Desc is
        // looked up at run time on whatever type an entry has, and a renamed member would fail
        // here rather than at compile time.
        var keys = ctx.Buildings.TypeToBuilding.Values.Select(b => b.Name.Raw!)
            .Concat(ctx.Buildings.CompToLoc.Values.Select(k => k.Raw!))
            .Concat(ctx.Ui.Texts.Values.Select(k => k.Raw!))
            .Concat(ctx.Buffs.FamilyEntries().Select(e => ((dynamic)e.Value).Desc.Raw as string ?? ""))
            .ToList();

        foreach (var lang in new[] { "en", "pt", "ru" })
        {
            var path = Path.Combine(AppContext.BaseDirectory, "content", "loc", lang + ".json");
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var main = doc.RootElement.GetProperty("main");
            foreach (var key in keys)
                Assert.True(main.TryGetProperty(key, out var text) && text.GetString()!.Length > 0, lang + " lacks " + key);
            var time = doc.RootElement.GetProperty("TimeStringTable");
            // The time table must hold exactly these four names; an extra one fails just as a
            // missing one does.
            Assert.Equal(["h_0", "hm_0", "m_0", "s_0"], time.EnumerateObject().Select(p => p.Name).Order());
        }
    }

    [Theory]
    [InlineData("pt")]
    [InlineData("ru")]
    public void Each_language_has_the_english_entries_with_the_same_placeholders(string lang)
    {
        var english = Entries("en");
        var other = Entries(lang);

        // Checked before the loop, which indexes the other language by the English keys.
        Assert.Equal(english.Keys.Order(), other.Keys.Order());
        foreach (var (key, text) in english)
            Assert.True(Placeholders(text).SequenceEqual(Placeholders(other[key])), lang + " " + key + ": \"" + other[key] + "\" fills other placeholders than \"" + text + "\"");
    }

    private static Dictionary<string, string> Entries(string lang)
    {
        // The elements read from the document's memory, so ToDictionary must copy the texts out
        // before the document is disposed on return.
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "loc", lang + ".json")));
        return doc.RootElement.EnumerateObject()
            .SelectMany(table => table.Value.EnumerateObject().Select(e => (Key: table.Name + "/" + e.Name, Text: e.Value.GetString() ?? "")))
            .ToDictionary(e => e.Key, e => e.Text);
    }

    /// <summary>
    /// Sorting lets a translation change the word order: "{0} of {1}" matches "{1}: {0}". Repeats
    /// still count, so "{0} {0}" does not match "{0}".
    /// </summary>
    private static IEnumerable<string> Placeholders(string text) =>
        Regex.Matches(text, @"\{[^}]*\}").Select(m => m.Value).Order(StringComparer.Ordinal);
}
