using Game.Configs.Loading;

namespace Game.Tests.Configs;

/// <summary>Each case breaks one thing in one shipped file; the error names the file, the entry and the field.</summary>
public sealed class BrokenContentTests
{
    [Theory]
    [InlineData("exp.json", "\"LvlToNeedExp\": [\n    0,\n    8,\n    14,\n    22,\n    30\n  ]", "\"LvlToNeedExp\": [0]", "content file 'exp.json', entry 'ConfigExp', field 'LvlToNeedExp': needs at least 2 entries")]
    [InlineData("waves.json", "\"UnitSpawnDelay\": 0.6", "\"UnitSpawnDelay\": 0", "entry 'ConfigWaves', field 'UnitSpawnDelay': 0 must be above 0")]
    [InlineData("hand.json", "\"RerollPrice\": 10", "\"RerollPrice\": 100", "field 'RerollPrice': the tutorial's paid reroll costs 100")]
    [InlineData("hand.json", "\"CellWidth\"", "\"CellWidht\"", "content file 'hand.json': Could not find member 'CellWidht'")]
    [InlineData("grid.json", "\"Kind\": \"Composite\"", "\"Kind\": \"Gems\"", "content file 'grid.json': type name 'Gems' is not supported")]
    [InlineData("areas.json", "\"Count\": 2,", "\"Count\": 0,", "entry 'All[0].All[0]', field 'Waves[0].SubWaves[0].Units[0].Count': 0 must be 1 or more")]
    [InlineData("areas.json", "\"FreePercentage\": 1,", "\"FreePercentage\": 0.5,", "entry 'All[0].All[0]', field 'FreePercentage': the tutorial needs 1")]
    [InlineData("areas.json", "\"GridBgSize\": \"_4x5\"", "\"GridBgSize\": \"_8x9\"", "field 'GridBgSize': _8x9 does not match the real grid size 4x5")]
    [InlineData("buildings.json", "\"TargetTime\": 1.2", "\"TargetTime\": 0", "entry 'TypeToBuilding[Machinegun]', field 'LvlDescs[1].Modifiers[0]': ProgressCompMod holds a value out of range")]
    [InlineData("buildings.json", "\"Fill\": \"#3B6FD8\"", "\"Fill\": \"blue\"", "entry 'TypeToBuilding[Main]', field 'LvlDescs[1].Sprite.Fill': 'blue' is not a colour")]
    [InlineData("projectiles.json", "\"DistToMinSpeed\": 6", "\"DistToMinSpeed\": 0", "entry 'TypeToProj[ProjABomber]', field 'Comps.ParabolicHitCompPr.DistToMinSpeed': 0 must be above 0")]
    [InlineData("units.json", "\"HitOffsetPercent\": 0.3", "\"HitOffsetPercent\": 1", "HitOffsetPercent': 1 must be from 0 to below 1")]
    [InlineData("buffs.json", "\"Type\": \"MeleeHp\"", "\"Type\": \"GunnerHp\"", "entry 'TypeTo1FBuff[MeleeHp]', field 'Type': GunnerHp differs from the entry's type")]
    [InlineData("layout.json", "\"SpawnPos\": [\n    0,\n    7.5\n  ]", "\"SpawnPos\": [0, 2]", "entry 'ConfigLayout', field 'SpawnPos': enemies must spawn at or above MaxY")]
    public void A_broken_file_is_one_clear_error(string file, string find, string replace, string expected)
    {
        var shipped = ContentLoader.ReadShipped(file);
        Assert.Contains(find, shipped);
        var broken = ReplaceFirst(shipped, find, replace);

        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(name => name == file ? broken : ContentLoader.ReadShipped(name)));

        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void A_buff_with_more_levels_than_stars_is_refused()
    {
        var file = "buffs.json";
        var shipped = ContentLoader.ReadShipped(file);
        var lvl = "{\n          \"FloatVar\": 0.1\n        },";
        Assert.Contains(lvl, shipped);
        var broken = ReplaceFirst(shipped, lvl, lvl + lvl);

        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(name => name == file ? broken : ContentLoader.ReadShipped(name)));

        Assert.Contains("entry 'TypeTo1FBuff[MeleeHp]', field 'LvlDescs': has 4 levels, 1 to 3 are allowed", error.Message);
    }

    private static string ReplaceFirst(string text, string find, string replace)
    {
        var at = text.IndexOf(find, StringComparison.Ordinal);
        return text[..at] + replace + text[(at + find.Length)..];
    }
}
