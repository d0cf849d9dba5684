/*
 * Covers buff levels and the remote values laid over them: how levels add up, how numbers are
 * printed, and which remote entries are applied or reported. OneFloat and Remote build small local
 * and remote buffs for the direct tests. The converter tests load shipped content, note the
 * values, call EConfigsConverter.Apply, which changes the buffs in place, and compare afterwards.
 */
using Game.Configs.Buffs;
using Game.Configs.Loading;
using Game.Configs.Remote;
using Qor.Services.Platform;

namespace Game.Tests.Configs;

public sealed class BuffConfigTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the runtime is entered before the test body
    /// and disposed after it.
    /// </summary>
    private readonly QorRuntime _runtime = new QorRuntime().Enter();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Makes one level per number. Values are shares, so 0.1 stands for 10 percent.
    /// </summary>
    private static ConfigBuff_1F OneFloat(params float[] lvls) => new()
    {
        Type = ConfigBuffs.EType.MeleeHp,
        IsPercent = true,
        LvlDescs = [.. lvls.Select(v => new ConfigBuff_1F.LvlDesc { FloatVar = v })],
    };

    /// <summary>
    /// Rarity is a plain int here, which lets a test pass a number outside the rarity enum.
    /// </summary>
    private static EConfigBuff Remote(int rarity, params float[] lvls) => new()
    {
        Weight = 2f,
        Rarity = rarity,
        LvlDescs = [.. lvls.Select(v => new EConfigBuff.LvlDesc { FloatVar1 = v })],
    };

    /// <summary>
    /// The result is the sum of the first lvl levels: 0 levels give 0, and 3 give 0.1 + 0.15 + 0.2
    /// = 0.45. Five decimals absorb float rounding.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.1f)]
    [InlineData(3, 0.45f)]
    public void Full_buff_adds_up_the_first_levels(int lvl, float expected)
    {
        Assert.Equal(expected, OneFloat(0.1f, 0.15f, 0.2f).GetFullBuff(lvl).FloatVar, 5);
    }

    [Fact]
    public void Description_numbers_are_percent_and_total_as_configured()
    {
        var buff = OneFloat(0.1f, 0.15f, 0.2f);
        // Index 1 is the second level, 0.15, printed as 15. The plus comes from the format, and no
        // percent sign is added.
        Assert.Equal("+15", buff.BuildDesc(buff.LvlDescs[1], "+{0}", buff.IsPercent));
        // A fraction of a percent is kept: 0.125 becomes 12.5, not 12 or 13.
        Assert.Equal("12.5", buff.BuildDesc(new ConfigBuff_1F.LvlDesc { FloatVar = 0.125f }, "{0}", true));
        Assert.Equal("25", buff.BuildDesc(buff.GetFullBuff(2), "{0}", true));
    }

    [Fact]
    public void Remote_levels_cut_or_extend_the_asset_levels()
    {
        var cut = OneFloat(0.1f, 0.15f, 0.2f);
        cut.ApplyEConfig(Remote(1, 0.5f));
        // The remote entry has one level, so three shrink to one with the remote number. Weight 2
        // and rarity 1, which is Rare, are taken over as well.
        Assert.Equal((1, 2f, ConfigBuffs.ERarity.Rare, 0.5f), (cut.GetLvlsCount(), cut.GetWeight(), cut.GetERarity(), cut.LvlDescs[0].FloatVar));

        var grown = new ConfigBuff_1F_1SP { LvlDescs = [new() { FloatVar = 1f, SpriteVar = new() }] };
        grown.ApplyEConfig(Remote(0, 3f, 4f));
        Assert.Equal(2, grown.GetLvlsCount());
        // The remote entry brings numbers only. The existing level keeps its sprite, and the added
        // second level has none.
        Assert.NotNull(grown.LvlDescs[0].SpriteVar);
        Assert.Equal((4f, null), (grown.LvlDescs[1].FloatVar, grown.LvlDescs[1].SpriteVar));
    }

    [Fact]
    public void An_empty_buff_keeps_one_level_under_a_remote_entry()
    {
        var empty = new ConfigBuff_Empty();
        empty.ApplyEConfig(Remote(1, 1f, 2f, 3f, 4f));
        // Rarity is taken from the remote entry, but its four levels are ignored.
        Assert.Equal((1, ConfigBuffs.ERarity.Rare), (empty.GetLvlsCount(), empty.GetERarity()));
    }

    [Fact]
    public void A_type_in_two_families_fails_on_every_read_not_just_the_first()
    {
        var buffs = new ConfigBuffs();
        buffs.TypeTo1FBuff[ConfigBuffs.EType.Mb] = OneFloat(1f);
        buffs.TypeToEmptyBuff[ConfigBuffs.EType.Mb] = new ConfigBuff_Empty();

        Assert.Equal("Buff with type Mb already exist", Assert.Throws<ArgumentException>(() => buffs.AllBuffs).Message);
        // The second read must fail too. If a half-built table were kept after the first failure,
        // this call would return a buff.
        Assert.Throws<ArgumentException>(() => buffs.GetBuff(ConfigBuffs.EType.Mb));
    }

    [Fact]
    public void Shipped_buffs_take_the_built_in_remote_values_unchanged()
    {
        var ctx = ContentLoader.LoadShipped();
        // The values are copied out first because Apply works on these same buffs.
        var before = ctx.Buffs.AllBuffs.ToDictionary(p => p.Key, p => (p.Value.GetLvlsCount(), p.Value.GetWeight()));
        var remote = Baked();

        var problems = EConfigsConverter.Apply(ctx.Buffs, remote);

        Assert.Empty(problems);
        Assert.Equal(before, ctx.Buffs.AllBuffs.ToDictionary(p => p.Key, p => (p.Value.GetLvlsCount(), p.Value.GetWeight())));
    }

    /// <summary>
    /// Each row holds a label for a failed assertion, the bad entry and the expected part of the
    /// report. NaN has its own row because NaN &lt; 0 is false, so a check for negative numbers
    /// alone would let it through.
    /// </summary>
    public static TheoryData<string, EConfigBuff, string> BadRemoteEntries => new()
    {
        { "rarity", Remote(7, 0.1f), "Rarity 7 is not a rarity" },
        { "too many levels", Remote(0, 0.1f, 0.2f, 0.3f, 0.4f), "LvlDescs has 4 levels, 1 to 3 are allowed" },
        { "no levels", new EConfigBuff { Weight = 1f, Rarity = 0, LvlDescs = null }, "LvlDescs is missing" },
        { "negative weight", new EConfigBuff { Weight = -1f, Rarity = 0, LvlDescs = [new()] }, "Weight -1 is not a finite number of 0 or more" },
        { "NaN weight", new EConfigBuff { Weight = float.NaN, Rarity = 0, LvlDescs = [new()] }, "Weight NaN is not a finite number of 0 or more" },
    };

    [Theory]
    [MemberData(nameof(BadRemoteEntries))]
    public void A_bad_remote_entry_is_reported_and_leaves_its_buff_as_it_was(string because, EConfigBuff entry, string expected)
    {
        var ctx = ContentLoader.LoadShipped();
        var buff = ctx.Buffs.GetBuff(ConfigBuffs.EType.MeleeHp);
        var before = (buff.GetLvlsCount(), buff.GetWeight(), buff.GetERarity(), buff.GetDescRecordForTest());
        // Key 0 is MeleeHp and carries the bad entry, while key 99 matches no buff, which makes
        // two problems. The reroll count is valid and must still be applied, as the last assertion
        // checks.
        var remote = new EConfigsCtx { Buffs = new EConfigBuffs { RerollsCount = 2, TypeToBuff = { [0] = entry, [99] = Remote(0, 1f) } } };

        var problems = EConfigsConverter.Apply(ctx.Buffs, remote);

        // Assert.True is used for its message argument, which shows the row's label on failure.
        Assert.True(problems.Count == 2, because);
        Assert.Contains(problems, p => p.Contains("TypeToBuff[0] (MeleeHp): " + expected, StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("TypeToBuff[99]: no buff of this type", StringComparison.Ordinal));
        Assert.Equal(before, (buff.GetLvlsCount(), buff.GetWeight(), buff.GetERarity(), buff.GetDescRecordForTest()));
        Assert.Equal(2, ctx.Buffs.RerollsCount);
    }

    [Fact]
    public void A_negative_reroll_count_or_missing_buffs_keep_the_asset_values()
    {
        var ctx = ContentLoader.LoadShipped();
        var rerolls = ctx.Buffs.RerollsCount;

        // A negative count and a missing Buffs object are each reported as one problem, and
        // neither changes the stored count.
        Assert.Single(EConfigsConverter.Apply(ctx.Buffs, new EConfigsCtx { Buffs = new EConfigBuffs { RerollsCount = -3 } }));
        Assert.Single(EConfigsConverter.Apply(ctx.Buffs, new EConfigsCtx()));
        Assert.Equal(rerolls, ctx.Buffs.RerollsCount);
    }

    private static EConfigsCtx Baked()
    {
        var text = File.ReadAllBytes(Path.Combine(FindRepo(), "game", "Content", "qor_game_config.json"));
        return Qor.Services.Configs.QorConfigsParser<EConfigsCtx>.Parse(text)!;
    }

    /// <summary>
    /// Climbs from the test's output folder to the first folder that holds the solution file, so
    /// the tests have to run from inside the repository tree.
    /// </summary>
    private static string FindRepo()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BaseDefence.slnx")))
            dir = dir.Parent;
        return dir!.FullName;
    }
}

internal static class BuffTestExtensions
{
    /// <summary>
    /// Adds up all levels into one number to compare before and after. The cast limits it to
    /// ConfigBuff_1F; another kind of buff throws.
    /// </summary>
    public static float GetDescRecordForTest(this IConfigBuff buff) => ((ConfigBuff_1F)buff).GetFullBuff(buff.GetLvlsCount()).FloatVar;
}
