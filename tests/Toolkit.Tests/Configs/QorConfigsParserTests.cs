/*
 * Feeds short JSON documents, as UTF-8 bytes, to QorConfigsParser<TestConfig> and checks for one
 * of three outcomes: a config, null, or an exception whose message tells where the document is
 * wrong. Parse and ParseFails wrap the call for the first two and for the last. Defaults and
 * limits come from TestConfig, and no files or runtime are involved.
 */
using System.Text;
using Qor;
using Qor.Services.Configs;

namespace Toolkit.Tests.Configs;

public class QorConfigsParserTests
{
    private static TestConfig? Parse(string json) => QorConfigsParser<TestConfig>.Parse(Encoding.UTF8.GetBytes(json));

    private static Exception ParseFails(string json) => Assert.ThrowsAny<Exception>(() => Parse(json));

    [Fact]
    public void Reads_members_by_name_ignoring_case_and_keeps_constructor_values_for_missing_ones()
    {
        // "rerollscount" still fills RerollsCount, the absent Speed keeps its initial 1, and
        // "Unknown" is skipped without an error.
        var config = Parse("""{"ConfigVer": "1.2", "rerollscount": 7, "Buffs": [{"Name": "a", "Weight": 2.5}], "Unknown": 1}""")!;

        Assert.Equal("1.2", config.ConfigVer);
        Assert.Equal(7, config.RerollsCount);
        Assert.Equal(1f, config.Speed);
        Assert.Equal(2.5, Assert.Single(config.Buffs).Weight);
    }

    [Fact]
    public void Honours_a_byte_order_mark()
    {
        // GetBytes adds no byte order mark, so the preamble is put in front by hand.
        var bytes = Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes("""{"ConfigVer": "bom"}""")).ToArray();

        Assert.Equal("bom", QorConfigsParser<TestConfig>.Parse(bytes)!.ConfigVer);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("")]
    public void A_null_document_gives_no_config(string json)
    {
        // Null is a normal result here, not a failure, so callers must handle it.
        Assert.Null(Parse(json));
    }

    [Theory]
    [InlineData("""{"ConfigVer": "1", """, "Unexpected end")] // truncated
    [InlineData("""{"RerollsCount": "many"}""", "RerollsCount")] // wrong type
    [InlineData("""{"RerollsCount": 99999999999}""", "RerollsCount")] // integer overflow
    [InlineData("""{"Buffs": {"Name": "a"}}""", "Buffs")] // object where a list belongs
    [InlineData("""{"ConfigVer": "1"} trailing""", "additional")] // garbage after the document
    public void Broken_json_fails_naming_where(string json, string expected)
    {
        var e = ParseFails(json);

        Assert.Contains(expected, e.Message, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// These documents can be read as JSON but break a rule on values. Paths count from zero: in
    /// the third-last kind of case the second buff has Weight -0.5, below its minimum of 0, which
    /// gives 'Buffs[1].Weight'.
    /// </summary>
    [Theory]
    [InlineData("""{"Speed": NaN}""", "field 'Speed'")]
    [InlineData("""{"Speed": "Infinity"}""", "field 'Speed'")]
    [InlineData("""{"RerollsCount": -1}""", "field 'RerollsCount'")]
    [InlineData("""{"Buffs": [{"Weight": 1}, {"Weight": -0.5}]}""", "field 'Buffs[1].Weight'")]
    [InlineData("""{"Rarity": 7}""", "field 'Rarity': 7 is not a member of ERarity")]
    [InlineData("""{"Shape": {"kind": "square", "Size": NaN}}""", "field 'Shape.Size'")]
    public void Values_the_game_cannot_use_fail_with_the_field(string json, string expected)
    {
        var e = ParseFails(json);

        Assert.IsType<QorConfigException>(e);
        Assert.StartsWith("invalid config: ", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void Type_names_in_the_document_never_pick_a_class()
    {
        // "$type" is treated like an unknown member. If it were honoured, the document could
        // choose which class gets created.
        var config = Parse("""{"$type": "System.IO.FileInfo, System.IO.FileSystem", "ConfigVer": "1"}""");

        Assert.Equal("1", config!.ConfigVer);
    }

    [Fact]
    public void Localization_keys_read_from_strings_and_null()
    {
        Assert.Equal("menu.title", Parse("""{"Title": "menu.title"}""")!.Title.Raw);
        // A JSON null yields a key whose Raw is null rather than an error.
        Assert.Null(Parse("""{"Title": null}""")!.Title.Raw);
        Assert.Contains("Title", ParseFails("""{"Title": {"a": 1}}""").Message);
    }

    [Fact]
    public void Writing_a_key_or_a_marked_abstract_class_is_not_supported()
    {
        // Assert.Throws wants this exact exception type, so the methods must throw before they
        // touch their null arguments.
        Assert.Throws<NotImplementedException>(() => new JsonLocKeyConverter().WriteJson(null!, default, null!));
        Assert.Throws<NotImplementedException>(() => new JsonAbstractConverter().WriteJson(null!, null, null!));
    }
}
