/*
 * Checks the configuration embedded in the game assembly from two sides. One test loads it through
 * QorConfigs into the document classes below and checks the ranges of its values; the other parses
 * the raw bytes and compares member names. The runtime has to be entered and the game's module
 * registered before either runs, which the field initialiser and the constructor do in that order.
 */
using System.Text.Json;
using Qor.Services.Configs;
using Qor.Services.Platform;
using Qor.Services.Prefs;

namespace Game.Tests.Content;

/// <summary>The game ships a built-in configuration that the loader can read on its own, offline.</summary>
public sealed class BakedGameConfigTests : IDisposable
{
    /// <summary>
    /// Buff types are numbered from 0 without gaps, so the keys must be 0 to 25.
    /// </summary>
    private const int BuffTypesCount = 26;
    private const int MaxBuffLvls = 3;
    /// <summary>
    /// The one buff type that must have an empty level list; the others need one to three levels.
    /// </summary>
    private const int EmptyFamilyBuffType = 16;

    /// <summary>
    /// Initialised before the constructor body, which registers the module on it; Dispose ends it
    /// after each test, as xUnit makes a new instance per test.
    /// </summary>
    private readonly QorRuntime _runtime = new QorRuntime().Enter();

    // the game's module, registered as the host registers it
    public BakedGameConfigTests() => _runtime.RegisterModule(GameModule.Assembly);

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public async Task The_loader_finds_the_built_in_configuration_in_the_game_assembly_and_reads_it()
    {
        var result = await QorConfigs<GameConfigDoc>.AsyncLoad(new QorConfigsSettings(false, false, false));

        var buffs = result.Config.Buffs!;
        Assert.Equal("1.0.0", result.CurrVer);
        // Loading also stores the version in the preferences, so it is checked there as well as in
        // the result.
        Assert.Equal("1.0.0", QorDb.GetStr(QorDb.KEY_CONFIG_VER, null));
        Assert.True(buffs.RerollsCount >= 1);
        Assert.Equal(Enumerable.Range(0, BuffTypesCount), buffs.TypeToBuff.Keys.Order());
        foreach (var (type, buff) in buffs.TypeToBuff)
        {
            Assert.True(buff.Weight > 0, "weight of buff " + type);
            Assert.InRange(buff.Rarity, 0, 1);
            Assert.NotNull(buff.LvlDescs);
            // Both bounds depend on the type: 0 to 0 for type 16, 1 to 3 otherwise.
            Assert.InRange(buff.LvlDescs!.Length, type == EmptyFamilyBuffType ? 0 : 1, type == EmptyFamilyBuffType ? 0 : MaxBuffLvls);
        }
    }

    [Fact]
    public async Task Every_member_of_the_built_in_document_is_one_the_game_reads()
    {
        // Reads the raw resource instead of the parsed document, because parsing drops the unknown
        // names this test looks for.
        var bytes = await QorTextResources.LoadAsync(QorConfigsPaths.BakedJsonResPath);
        using var doc = JsonDocument.Parse(bytes);

        // the reader ignores unknown members, so a misspelt name would silently keep the asset's value
        var root = doc.RootElement;
        // Names are compared as a whole sorted list, so a missing, extra or misspelt member fails
        // while the order in the JSON does not matter.
        Assert.Equal(["Buffs", "ConfigVer"], Names(root));
        Assert.Equal(["RerollsCount", "TypeToBuff"], Names(root.GetProperty("Buffs")));
        foreach (var buff in root.GetProperty("Buffs").GetProperty("TypeToBuff").EnumerateObject())
        {
            Assert.Equal(["LvlDescs", "Rarity", "Weight"], Names(buff.Value));
            foreach (var lvl in buff.Value.GetProperty("LvlDescs").EnumerateArray())
                Assert.Equal(["FloatVar1", "FloatVar2"], Names(lvl));
        }
    }

    /// <summary>
    /// Ordinal sorting keeps the result independent of the machine's culture.
    /// </summary>
    private static string[] Names(JsonElement obj) => [.. obj.EnumerateObject().Select(p => p.Name).Order(StringComparer.Ordinal)];

    /// <summary>The document's shape as the game reads it.</summary>
    public sealed class GameConfigDoc : QorConfigBase
    {
        public BuffsDoc? Buffs;
    }

    public sealed class BuffsDoc
    {
        /// <summary>
        /// JSON object keys are text, so the reader has to turn a key such as "16" into the number.
        /// </summary>
        public Dictionary<int, BuffDoc> TypeToBuff = [];

        public int RerollsCount;
    }

    public sealed class BuffDoc
    {
        public float Weight;

        public int Rarity;

        public LvlDoc[]? LvlDescs;
    }

    public struct LvlDoc
    {
        public float FloatVar1;

        public float FloatVar2;
    }
}
