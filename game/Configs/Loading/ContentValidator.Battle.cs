/*
 * Checks buffs, areas, locations and waves, mostly by comparing one config with another.
 * ValidateBuffs reads the family maps as a single sequence from Family, then looks for types that
 * no map holds. ValidateAreas descends to ValidateLoc, which hands each wave to ValidateWave and
 * finishes with ValidateMainFits. A problem goes to Err and checking continues, so one run can
 * report many. Where a lookup needed by a later check fails, that check is skipped instead of
 * throwing.
 */
using Game.Configs.Buffs;
using static Game.Configs.Loading.ContentLoader;

namespace Game.Configs.Loading;

public sealed partial class ContentValidator
{
    /// <summary>
    /// Lists only the exceptions: a type absent here is expected in TypeTo1FBuff, the fallback at
    /// both lookups. A new buff type kept in another family needs an entry.
    /// </summary>
    private static readonly Dictionary<ConfigBuffs.EType, string> _familyByType = new()
    {
        [ConfigBuffs.EType.HowitzerLowestMaxHp] = nameof(ConfigBuffs.TypeToEmptyBuff),
        [ConfigBuffs.EType.MeleeKiller] = nameof(ConfigBuffs.TypeTo1F1SpBuff),
        [ConfigBuffs.EType.GunnerCowboy] = nameof(ConfigBuffs.TypeTo1F1SpBuff),
        [ConfigBuffs.EType.TankResistance] = nameof(ConfigBuffs.TypeTo2F1SpBuff),
        [ConfigBuffs.EType.BomberProjHeal] = nameof(ConfigBuffs.TypeTo1F2SpBuff),
    };

    private void ValidateBuffs()
    {
        var buffs = ctx.Buffs;
        if (buffs.RerollsCount < 0)
            Err(BuffsFile, "ConfigBuffs", "RerollsCount", buffs.RerollsCount + " cannot be negative");

        // Remembers the family where each type was first met. It serves the duplicate check in
        // this loop and the search for missing types after it.
        var seen = new Dictionary<ConfigBuffs.EType, string>();
        foreach (var (family, type, buff) in Family(buffs))
        {
            var entry = family + "[" + type + "]";
            if (!seen.TryAdd(type, family))
            {
                Err(BuffsFile, entry, "(key)", "buff type " + type + " is also in " + seen[type]);
                // A duplicate gets just this one error; its other fields are not examined. For a
                // type in both TypeTo1FBuff and TypeTo2FBuff, the error lands on the TypeTo2FBuff
                // entry, because Family yields that map later.
                continue;
            }

            var expected = _familyByType.GetValueOrDefault(type, nameof(ConfigBuffs.TypeTo1FBuff));
            if (family != expected)
                Err(BuffsFile, entry, "(key)", "buff type " + type + " belongs in " + expected);
            if (buff.GetEType() != type)
                Err(BuffsFile, entry, "Type", buff.GetEType() + " differs from the entry's type");
            // Written as a negated comparison so that NaN is rejected too: every comparison with
            // NaN is false, and "weight < 0" would let it through.
            if (!(buff.GetWeight() >= 0f))
                Err(BuffsFile, entry, "Weight", buff.GetWeight() + " cannot be negative");
            // The view is looked up only if the rarity was found, so an unknown rarity gives one
            // error and no null access.
            if (!buffs.RarityToDesc.TryGetValue(buff.GetERarity(), out var rarity) || !rarity.ViewToDesc.ContainsKey(buff.GetEView()))
                Err(BuffsFile, entry, "Rarity", "RarityToDesc has no card for " + buff.GetERarity() + " / " + buff.GetEView());
            if (buff.GetSprite() == null || buff.GetPreviewSprite() == null)
                Err(BuffsFile, entry, "MainSprite", "a buff needs a main and a preview sprite");
            if (buff.GetEView() == ConfigBuffs.EView.SpriteWithHeaderIcon && buff.GetHeaderIcon() == null)
                Err(BuffsFile, entry, "HeaderIcon", "the view " + buff.GetEView() + " needs a header icon");

            var count = buff.GetLvlsCount();
            // The "or" belongs to the pattern, so the empty-buff exemption covers both bounds: for
            // other buffs 0 and MaxLvls + 1 fail, while 1 and MaxLvls pass.
            if (buff is not ConfigBuff_Empty && count is < 1 or > ConfigBuffs.MaxLvls)
                Err(BuffsFile, entry, "LvlDescs", "has " + count + " levels, 1 to " + ConfigBuffs.MaxLvls + " are allowed (one star each)");
            ValidateBuffSprites(entry, buff);
            ValidateRegenShares(entry, type, buff);
        }

        // Goes over the enum rather than the content, so adding an EType member makes loading fail
        // until a buff is supplied. A type in the wrong family was still seen and is not reported
        // here as well.
        foreach (var type in Enum.GetValues<ConfigBuffs.EType>())
        {
            if (!seen.ContainsKey(type))
                Err(BuffsFile, _familyByType.GetValueOrDefault(type, nameof(ConfigBuffs.TypeTo1FBuff)), "[" + type + "]", "buff type " + type + " is missing");
        }
    }

    private void ValidateBuffSprites(string entry, IConfigBuff buff)
    {
        // FindIndex gives -1 when no level lacks a sprite, the same value as for families without
        // level sprites. Only the first incomplete level is reported: if levels 1 and 2 both lack
        // one, the error names LvlDescs[1].
        var missing = buff switch
        {
            ConfigBuff_1F_1SP b => Array.FindIndex(b.LvlDescs, l => l.SpriteVar == null),
            ConfigBuff_1F_2SP b => Array.FindIndex(b.LvlDescs, l => l.SpriteVar1 == null || l.SpriteVar2 == null),
            ConfigBuff_2F_1SP b => Array.FindIndex(b.LvlDescs, l => l.SpriteVar == null),
            _ => -1,
        };
        if (missing >= 0)
            Err(BuffsFile, entry, "LvlDescs[" + missing + "]", "a level of this family needs its sprites");
    }

    private void ValidateRegenShares(string entry, ConfigBuffs.EType type, IConfigBuff buff)
    {
        // Picks the level values to check as regeneration shares, by type and class together. If
        // the type sits in a buff of another class, the result is empty and the loop does nothing;
        // the family check reports that mismatch.
        var shares = (type, buff) switch
        {
            (ConfigBuffs.EType.SupplyHpRegen, ConfigBuff_1F b) => b.LvlDescs.Select(l => l.FloatVar).ToArray(),
            (ConfigBuffs.EType.TankResistance, ConfigBuff_2F_1SP b) => b.LvlDescs.Select(l => l.FloatVar1).ToArray(),
            _ => [],
        };
        for (var i = 0; i < shares.Length; i++)
            RegenShare(BuffsFile, entry, "LvlDescs[" + i + "]", shares[i]);
    }

    /// <summary>
    /// Flattens the family maps lazily into one sequence. Names come from nameof, as in
    /// _familyByType, so the string comparison in ValidateBuffs holds after a rename. A new family
    /// map must be added here to be validated.
    /// </summary>
    private static IEnumerable<(string Family, ConfigBuffs.EType Type, IConfigBuff Buff)> Family(ConfigBuffs buffs)
    {
        foreach (var (t, b) in buffs.TypeTo1FBuff)
            yield return (nameof(buffs.TypeTo1FBuff), t, b);
        foreach (var (t, b) in buffs.TypeTo1F1SpBuff)
            yield return (nameof(buffs.TypeTo1F1SpBuff), t, b);
        foreach (var (t, b) in buffs.TypeTo1F2SpBuff)
            yield return (nameof(buffs.TypeTo1F2SpBuff), t, b);
        foreach (var (t, b) in buffs.TypeTo2FBuff)
            yield return (nameof(buffs.TypeTo2FBuff), t, b);
        foreach (var (t, b) in buffs.TypeTo2F1SpBuff)
            yield return (nameof(buffs.TypeTo2F1SpBuff), t, b);
        foreach (var (t, b) in buffs.TypeToEmptyBuff)
            yield return (nameof(buffs.TypeToEmptyBuff), t, b);
    }

    private void ValidateAreas()
    {
        var areas = ctx.Areas;
        if (areas.All.Length == 0)
            Err(Areas, "All", "All", "needs at least one area");
        // Indexes are kept, not just the items, because they form the entry path in messages, such
        // as All[0].All[2] for the third location of the first area.
        for (var a = 0; a < areas.All.Length; a++)
        {
            var area = areas.All[a];
            if (!areas.VisualToDesc.ContainsKey(area.Visual))
                Err(Areas, "All[" + a + "]", "Visual", "look " + area.Visual + " has no VisualToDesc entry");
            if (area.All.Length == 0)
                Err(Areas, "All[" + a + "]", "All", "needs at least one location");
            for (var l = 0; l < area.All.Length; l++)
                ValidateLoc("All[" + a + "].All[" + l + "]", area.All[l]);
        }

        // The menu paints its background with it every time it shows a location.
        foreach (var (visual, desc) in areas.VisualToDesc)
        {
            if (!ContentWalker.IsColour(desc.PreviewBgColor))
                Err(Areas, "VisualToDesc[" + visual + "]", "PreviewBgColor", "'" + desc.PreviewBgColor + "' is not a colour (#RRGGBB or #RRGGBBAA)");
        }
    }

    private void ValidateLoc(string entry, ConfigLoc loc)
    {
        var o = loc.RealGridOffset;
        var s = loc.RealGridSize;
        // Offset plus size is the first cell past the real grid, so equality with the full size is
        // allowed: offset 2 with width 4 ends at 6, within 8 columns.
        if (o.X < 0 || o.Y < 0 || s.X < 1 || s.Y < 1 || o.X + s.X > GridWidth || o.Y + s.Y > GridHeight)
            Err(Areas, entry, "RealGridSize", "the real grid " + o + " + " + s + " must lie inside the 8 by 9 grid");
        if (GridSizeOf(loc.GridBgSize) != s)
            Err(Areas, entry, "GridBgSize", loc.GridBgSize + " does not match the real grid size " + s.X + "x" + s.Y);
        // The negated range pattern also rejects NaN, which matches neither bound.
        if (!(loc.FreePercentage is >= 0f and <= 1f))
            Err(Areas, entry, "FreePercentage", loc.FreePercentage + " must be from 0 to 1");

        if (loc.Waves.Length == 0)
            Err(Areas, entry, "Waves", "needs at least one wave");
        for (var w = 0; w < loc.Waves.Length; w++)
            ValidateWave(entry, "Waves[" + w + "]", loc.Waves[w]);

        if (loc.Buildings.Count == 0)
            Err(Areas, entry, "Buildings", "the hand needs at least one building type");
        if (loc.Buildings.Values.Distinct().Count() != loc.Buildings.Count)
            Err(Areas, entry, "Buildings", "lists a building type twice");
        // Becomes true once some valid listed type has a positive product of base weight and
        // location factor; otherwise a draw by weight would have nothing to choose.
        var anyWeight = false;
        foreach (var type in loc.Buildings)
        {
            // The main building is refused even though it has a config, because it is not drawn
            // into the hand. The skip also keeps a refused type from counting towards anyWeight.
            if (type == ConfigBuilding.EType.Main || !ctx.Buildings.TypeToBuilding.TryGetValue(type, out var building))
            {
                Err(Areas, entry, "Buildings", type + " is not a hand building of " + Buildings);
                continue;
            }

            anyWeight |= building.Weight * loc.GetBuildingWeightMult(type) > 0f;
            // A building without a resolvable shape skips the fit check. Width and height are
            // compared unrotated, so a shape 3 wide fails on a grid 2 wide even if 3 rows are
            // free.
            if (ShapeOf(building) is { } shape && (Extent(shape).W > s.X || Extent(shape).H > s.Y))
                Err(Areas, entry, "Buildings", type + "'s shape does not fit the real grid " + s.X + "x" + s.Y);
        }

        // An empty list already has its own error above, so this one is limited to lists with
        // entries.
        if (loc.Buildings.Count > 0 && !anyWeight)
            Err(Areas, entry, "BuildingToWeightMult", "every listed building has draw weight 0");
        foreach (var (type, mult) in loc.BuildingToWeightMult)
            NotNegative(Areas, entry, "BuildingToWeightMult[" + type + "]", mult);

        foreach (var (name, list) in new[] { ("Buffs", loc.Buffs), ("NewBuffs", loc.NewBuffs) })
        {
            if (list.Values.Distinct().Count() != list.Count)
                Err(Areas, entry, name, "lists a buff type twice");
            foreach (var type in list)
            {
                // the family maps, not the merged table: a type in two maps is reported above, not thrown here
                if (!ctx.Buffs.FamilyEntries().Any(e => e.Key == type))
                    Err(Areas, entry, name, type + " has no buff in " + BuffsFile);
            }
        }

        ValidateMainFits(entry, loc);
    }

    /// <summary>
    /// Checks the sub-waves and adds up the units of the whole wave, so that a wave without enemies
    /// is found even when each sub-wave has unit entries.
    /// </summary>
    private void ValidateWave(string entry, string field, WaveDesc wave)
    {
        var enemies = 0;
        if (wave.SubWaves.Length == 0)
            Err(Areas, entry, field + ".SubWaves", "a wave needs at least one sub-wave");
        for (var i = 0; i < wave.SubWaves.Length; i++)
        {
            var sub = wave.SubWaves[i];
            NotNegative(Areas, entry, field + ".SubWaves[" + i + "].Delay", sub.Delay);
            if (sub.Units.Length == 0)
                Err(Areas, entry, field + ".SubWaves[" + i + "].Units", "a sub-wave needs at least one unit");
            for (var u = 0; u < sub.Units.Length; u++)
            {
                if (sub.Units[u].Count < 1)
                    Err(Areas, entry, field + ".SubWaves[" + i + "].Units[" + u + "].Count", sub.Units[u].Count + " must be 1 or more");
                // Negative counts add 0, so they cannot cancel valid ones: counts 2 and -2 give 2,
                // not 0, and only the bad count is reported.
                enemies += Math.Max(sub.Units[u].Count, 0);
            }
        }

        if (wave.SubWaves.Length > 0 && enemies == 0)
            Err(Areas, entry, field, "the wave has no enemies: it would never end");
    }

    /// <summary>
    /// Takes the shape from the first BuildingCompPr among the components. Null means there is no
    /// such component or its shape has no description; callers must handle it.
    /// </summary>
    private ConfigBuildings.ShapeDesc? ShapeOf(ConfigBuilding building)
    {
        var pr = building.Comps.OfType<Providers.BuildingCompPr>().FirstOrDefault();
        return pr != null && ctx.Buildings.ShapeToDescs.TryGetValue(pr.Shape, out var shape) ? shape : null;
    }

    /// <summary>
    /// Without both shape descriptions there is nothing to measure, so the method returns without
    /// an error.
    /// </summary>
    private void ValidateMainFits(string entry, ConfigLoc loc)
    {
        if (!ctx.Buildings.ShapeToDescs.TryGetValue(ConfigBuildings.ShapeDesc.EShape.MainBuilding, out var main)
            || !ctx.Buildings.ShapeToDescs.TryGetValue(ConfigBuildings.ShapeDesc.EShape.ForcedFreeSpace1, out var free))
            return;
        var (mw, mh) = Extent(main);
        var (fw, fh) = Extent(free);
        // The free area is stacked on the main building, so heights add up while each width must
        // fit alone. A 3 by 2 building under a 3 by 1 area needs 3 by 3 cells.
        if (mw > loc.RealGridSize.X || fw > loc.RealGridSize.X || mh + fh > loc.RealGridSize.Y)
            Err(Areas, entry, "RealGridSize", "the main building and the free area above it need " + Math.Max(mw, fw) + "x" + (mh + fh) + " cells");
    }
}
