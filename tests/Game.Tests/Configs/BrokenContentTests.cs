/*
 * Checks that loading stops with a ContentException that points at the fault when one shipped
 * content file is damaged. A case swaps the first match of a text in memory, then loads the whole
 * set through a reader that returns the damaged text for that file and the shipped text for the
 * others. Nothing is written to disk. The search texts must match the shipped files character for
 * character, line breaks and indentation included, so reformatting or rebalancing content can mean
 * updating cases here.
 */
using Game.Configs.Loading;

namespace Game.Tests.Configs;

/// <summary>Each case breaks one thing in one shipped file; the error names the file, the entry and the field.</summary>
public sealed class BrokenContentTests
{
    /// <summary>
    /// Arguments are the file, the text to find, its replacement and a part of the expected
    /// message. Some rows break the JSON or its types, some push one value out of range, and some
    /// break agreement between settings, such as a spawn position below MaxY. The entry path in a
    /// message is where the first match lies, so reordering a file can change it. In the _10_11
    /// row, dropping the cell (0, 0) leaves 2 occupied cells where the picture has 3.
    /// </summary>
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
    [InlineData("hpbars.json", "\"DiffSpeedRange\": [", "\"DiffSpeedRange\": ", "content file 'hpbars.json': ")]
    [InlineData("effects.json", "\"Merge\": {", "\"Test\": {", "entry 'TypeToEffect', field '[Merge]': is missing")]
    [InlineData("units.json", "\"Kind\": \"AllyCompPr\"", "\"Kind\": \"EnemyTagCompPr\"", "entry 'TypeToUnit[AMelee]', field 'Comps': needs a AllyCompPr")]
    [InlineData("areas.json", "\"Unit\": \"Melee\"", "\"Unit\": 9", "Waves[0].SubWaves[0].Units[0].Unit': 9 is not a member of EUnit")]
    [InlineData("areas.json", "\"Units\": [\n                    {\n                      \"Count\": 2,\n                      \"Unit\": \"Melee\"\n                    }\n                  ]", "\"Units\": []", "entry 'All[0].All[0]', field 'Waves[0]': the wave has no enemies: it would never end")]
    [InlineData("areas.json", "\"Fence\",\n            \"Machinegun\",", "\"Fence\",\n            \"Fence\",", "entry 'All[0].All[1]', field 'Buildings': lists a building type twice")]
    [InlineData("areas.json", "\"RealGridOffset\": [\n            2,", "\"RealGridOffset\": [\n            1,", "entry 'All[0].All[0]', field 'RealGridOffset': the tutorial needs offset (2, 0), size (4, 5)")]
    [InlineData("buildings.json", "\"_10_11\": {\n      \"OccupiedCells\": [\n        [\n          0,\n          0\n        ],\n", "\"_10_11\": {\n      \"OccupiedCells\": [\n", "entry 'ShapeToDescs[_10_11]', field 'OccupiedCells': is 2 by 2 with 2 cells, but the picture _10_11 is 2 by 2 with 3")]
    [InlineData("buildings.json", "\"UnitType\": \"AMelee\"", "\"UnitType\": \"EMelee\"", "entry 'TypeToBuilding[MeleeFact]', field 'Comps[12].UnitType': EMelee is an enemy type")]
    [InlineData("buildings.json", "\"Kind\": \"HpRegenAffectCompPr\"", "\"Kind\": \"HpRegenCompPr\"", "entry 'TypeToBuilding[Supply]', field 'Comps': HpRegenCompPr is for units")]
    [InlineData("buffs.json", "\"FloatVar\": 0.015", "\"FloatVar\": 1.5", "entry 'TypeTo1FBuff[SupplyHpRegen]', field 'LvlDescs[1]': 1.5 is a share of the maximum per second")]
    [InlineData("buffs.json", "\"MachinegunProj\": {\n      \"Type\": \"MachinegunProj\"", "\"MeleeKiller\": {\n      \"Type\": \"MeleeKiller\"", "entry 'TypeTo1FBuff[MeleeKiller]', field '(key)': buff type MeleeKiller belongs in TypeTo1F1SpBuff")]
    [InlineData("locs.json", "\"MaxY\": 6.0", "\"MaxY\": 4.0", "entry 'ConfigLocs', field 'MaxY': 4 must lie above the grid's top edge")]
    [InlineData("layout.json", "\"SpawnPos\": [\n    0,\n    7.5\n  ]", "\"SpawnPos\": [0, 2]", "entry 'ConfigLayout', field 'SpawnPos': enemies must spawn at or above MaxY")]
    [InlineData("areas.json", "\"PreviewBgColor\": \"#24471F\"", "\"PreviewBgColor\": \"green\"", "entry 'VisualToDesc[Forest]', field 'PreviewBgColor': 'green' is not a colour")]
    public void A_broken_file_is_one_clear_error(string file, string find, string replace, string expected)
    {
        var shipped = ContentLoader.ReadShipped(file);
        // Guards the case itself: when content has changed and the text is gone, the test fails
        // here with both texts shown, before ReplaceFirst tries to cut at a position that does not
        // exist.
        Assert.Contains(find, shipped);
        var broken = ReplaceFirst(shipped, find, replace);

        // The loader asks for files by name, so only the named one is swapped and checks across
        // files still see real data. Assert.Throws wants exactly this exception type; another
        // type, even a derived one, fails the case.
        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(name => name == file ? broken : ContentLoader.ReadShipped(name)));

        // A partial match lets a row state only what matters. The hpbars row, for instance, stops
        // after the file name and leaves the parser's own wording open.
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void A_buff_with_more_levels_than_stars_is_refused()
    {
        var file = "buffs.json";
        var shipped = ContentLoader.ReadShipped(file);
        // The trailing comma belongs to the match, so writing the text twice still gives valid
        // JSON.
        var lvl = "{\n          \"FloatVar\": 0.1\n        },";
        Assert.Contains(lvl, shipped);
        // Repeating one level takes the entry from 3 levels to 4, one above the limit.
        var broken = ReplaceFirst(shipped, lvl, lvl + lvl);

        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(name => name == file ? broken : ContentLoader.ReadShipped(name)));

        // The first match lies in the MeleeHp entry, which is why the message names it.
        Assert.Contains("entry 'TypeTo1FBuff[MeleeHp]', field 'LvlDescs': has 4 levels, 1 to 3 are allowed", error.Message);
    }

    /// <summary>
    /// Changes the first match only, because string.Replace would alter every match and so break
    /// several entries at once. The text must contain find: otherwise the index is -1 and the slice
    /// throws.
    /// </summary>
    private static string ReplaceFirst(string text, string find, string replace)
    {
        // Ordinal search compares raw characters, so the machine's culture cannot affect the
        // match.
        var at = text.IndexOf(find, StringComparison.Ordinal);
        // Joins what precedes the match, the replacement and what follows it: in "abcb", replacing
        // "b" with "x" finds index 1 and gives "axcb".
        return text[..at] + replace + text[(at + find.Length)..];
    }
}
