/*
 * Tests loaded content against the rules of play and gathers the breaches in the shared
 * ContentErrors, so that one run can list many problems. Validate is the entry point and calls one
 * method per area. Buildings take the deepest path: ValidateBuildings checks the tables,
 * ValidateBuilding checks one entry and its reachable levels, and from there ValidateModifier and
 * ValidateComp judge single upgrades and components. ValidateComp also serves units. Small helpers
 * such as Positive, Require and RequireReward turn a failed test into a message and send it
 * through Err.
 */
using Game.Configs.Providers;
using Game.Configs.Rewards;
using Game.Shared.Values;
using Game.World;
using static Game.Configs.Loading.ContentLoader;

namespace Game.Configs.Loading;

/// <summary>
/// The rules the battle relies on and would otherwise break on later: required entries and providers,
/// positive counts and times, shapes that fit, non-empty waves and tables, buff families and level counts,
/// the tutorial's geometry and the board layout.
/// </summary>
public sealed partial class ContentValidator(ConfigsCtx ctx, ContentErrors errors)
{
    /// <summary>
    /// The board's largest size in cells, matching the fallback in GridSizeOf. ValidateShapes
    /// refuses a shape that exceeds either side.
    /// </summary>
    private const int GridWidth = 8;
    private const int GridHeight = 9;

    /// <summary>
    /// The checks read the configurations and add to the error list without returning a verdict, so
    /// the caller has to look at the errors afterwards. A new area of rules must be called from
    /// here to take effect.
    /// </summary>
    public void Validate()
    {
        ValidateShapes();
        ValidateBuildings();
        ValidateUnits();
        ValidateProjs();
        ValidateEffects();
        ValidateSmallAssets();
        ValidateBuffs();
        ValidateAreas();
        ValidateTutorial();
        ValidateLayout();
        ValidateUi();
    }

    /// <summary>
    /// Arguments run from the broadest place to the narrowest: the asset, the entry in it, the
    /// field in that entry, then the problem. Keep that order, since all four are strings and the
    /// compiler cannot catch a swap.
    /// </summary>
    private void Err(string file, string entry, string field, string problem) => errors.Add(file, entry, field, problem);

    private void Positive(string file, string entry, string field, float value)
    {
        // Written as a negated comparison so that NaN is reported too: NaN > 0 is false, while a
        // plain value <= 0 test would let it through.
        if (!(value > 0f))
            Err(file, entry, field, value + " must be above 0");
    }

    private void NotNegative(string file, string entry, string field, float value)
    {
        // Zero passes here, and NaN is reported for the same reason as in Positive.
        if (!(value >= 0f))
            Err(file, entry, field, value + " cannot be negative");
    }

    /// <summary>
    /// OfType also matches subclasses of T, which the exact type comparisons elsewhere in the class
    /// do not.
    /// </summary>
    private static bool Has<T>(CompPr[] comps)
        where T : CompPr => comps.OfType<T>().Any();

    private void Require<T>(string file, string entry, CompPr[] comps)
        where T : CompPr
    {
        if (!Has<T>(comps))
            Err(file, entry, "Comps", "needs a " + typeof(T).Name);
    }

    private void RequireOne(string file, string entry, CompPr[] comps, Type a, Type b)
    {
        // Both types feed one count, so having neither gives 0, and having both, or the same one
        // twice, gives 2. Each of these cases is an error.
        var count = comps.Count(c => c.GetType() == a || c.GetType() == b);
        if (count != 1)
            Err(file, entry, "Comps", "needs exactly one of " + a.Name + " and " + b.Name + ", has " + count);
    }

    private void ValidateShapes()
    {
        // These two shapes are demanded by name, whether or not a building refers to them. Shapes
        // used by buildings are looked up in ValidateBuilding.
        foreach (var shape in new[] { ConfigBuildings.ShapeDesc.EShape.MainBuilding, ConfigBuildings.ShapeDesc.EShape.ForcedFreeSpace1 })
        {
            if (!ctx.Buildings.ShapeToDescs.ContainsKey(shape))
                Err(Buildings, "ShapeToDescs", "[" + shape + "]", "is missing");
        }

        foreach (var (shape, desc) in ctx.Buildings.ShapeToDescs)
        {
            var entry = "ShapeToDescs[" + shape + "]";
            if (desc.OccupiedCells.Length == 0)
                Err(Buildings, entry, "OccupiedCells", "is empty");
            // A repeated cell makes the distinct count smaller than the length: three cells with
            // one repeated give 2 against 3.
            if (desc.OccupiedCells.Distinct().Count() != desc.OccupiedCells.Length)
                Err(Buildings, entry, "OccupiedCells", "holds a cell twice");
            var (w, h) = Extent(desc);
            if (w > GridWidth || h > GridHeight)
                Err(Buildings, entry, "OccupiedCells", "is " + w + " by " + h + " cells, larger than the grid");
            // Both the outer size and the number of filled cells must agree with the name. Size
            // alone would accept a full 2 by 2 square under the name _10_11, which has only 3
            // cells.
            if (PictureOf(shape) is { } picture && ((w, h) != (picture.W, picture.H) || desc.OccupiedCells.Length != picture.Cells))
                Err(Buildings, entry, "OccupiedCells", "is " + w + " by " + h + " with " + desc.OccupiedCells.Length + " cells, but the picture " + shape + " is " + picture.W + " by " + picture.H + " with " + picture.Cells);
        }
    }

    // a shape's name is a 0/1 picture of its rows ("_10_11"); the tutorial and the hand rely on the cells matching it
    private static (int W, int H, int Cells)? PictureOf(ConfigBuildings.ShapeDesc.EShape shape)
    {
        // For "_10_11" the leading underscore is dropped and the rest splits into the rows "10"
        // and "11": width 2 from the longest row, height 2 from the row count, 3 cells from the
        // ones. A name without the underscore, such as MainBuilding, describes no picture and
        // gives null.
        var name = shape.ToString();
        if (!name.StartsWith('_'))
            return null;
        var rows = name[1..].Split('_');
        return (rows.Max(r => r.Length), rows.Length, name.Count(c => c == '1'));
    }

    private static (int W, int H) Extent(ConfigBuildings.ShapeDesc desc)
    {
        var x = desc.GetMinMax(true);
        var y = desc.GetMinMax(false);
        // Both ends are occupied cells, hence the + 1: columns 0 to 2 make a width of 3. A shape
        // that does not start at 0 is measured the same way.
        return (x.Max - x.Min + 1, y.Max - y.Min + 1);
    }

    private void ValidateBuildings()
    {
        var b = ctx.Buildings;
        if (!b.TypeToBuilding.ContainsKey(ConfigBuilding.EType.Main))
            Err(Buildings, "TypeToBuilding", "[Main]", "is missing");
        if (b.LvlToReward.Length == 0)
            Err(Buildings, "LvlToReward", "LvlToReward", "needs at least one reward");
        // Goes through the enumeration, so adding a member to ECompLoc requires a matching entry
        // in CompToLoc.
        foreach (var loc in Enum.GetValues<ConfigBuildings.ECompLoc>())
        {
            if (!b.CompToLoc.ContainsKey(loc))
                Err(Buildings, "CompToLoc", "[" + loc + "]", "is missing");
        }

        foreach (var (name, value) in new[] { ("AnimShowVar", b.AnimShowVar), ("AnimDmgVar", b.AnimDmgVar), ("AnimAttackVar", b.AnimAttackVar) })
        {
            if (string.IsNullOrWhiteSpace(value))
                Err(Buildings, name, name, "is empty");
        }

        // Unlike units, building types are checked as found in the table. Main is the only one
        // required to be there.
        foreach (var (type, building) in b.TypeToBuilding)
            ValidateBuilding(type, building);
    }

    private void ValidateBuilding(ConfigBuilding.EType type, ConfigBuilding building)
    {
        var entry = "TypeToBuilding[" + type + "]";
        var comps = building.Comps;
        NotNegative(Buildings, entry, "Weight", building.Weight);
        Require<BuildingAnimsCompPr>(Buildings, entry, comps);
        Require<TransformCompPr>(Buildings, entry, comps);
        Require<SpriteRendererCompPr>(Buildings, entry, comps);
        Require<AnimatorCompPr>(Buildings, entry, comps);
        Require<PositionCompPr>(Buildings, entry, comps);
        Require<HpCompPr>(Buildings, entry, comps);
        if (Has<HpRegenCompPr>(comps))
            Err(Buildings, entry, "Comps", "HpRegenCompPr is for units: a building's regeneration comes from auras and is removed at 0");

        // Shape and level come from this component, so with none or several there is no single
        // answer to check against. The method then stops, leaving out the level checks and the
        // ValidateComp pass for this building.
        var bc = comps.OfType<BuildingCompPr>().ToArray();
        if (bc.Length != 1)
        {
            Err(Buildings, entry, "Comps", "needs exactly one BuildingCompPr, has " + bc.Length);
            return;
        }

        var pr = bc[0];
        if (pr.Type != type)
            Err(Buildings, entry, "Comps.BuildingCompPr.Type", pr.Type + " differs from the entry's type");
        if (!ctx.Buildings.ShapeToDescs.ContainsKey(pr.Shape))
            Err(Buildings, entry, "Comps.BuildingCompPr.Shape", "shape " + pr.Shape + " has no ShapeToDescs entry");
        // Lvl is an index into LvlDescs, counted from 0: with 3 records the valid levels are 0, 1
        // and 2.
        if (pr.Lvl < 0 || pr.Lvl >= building.LvlDescs.Length)
            Err(Buildings, entry, "Comps.BuildingCompPr.Lvl", "level " + pr.Lvl + " has no LvlDescs record (" + building.LvlDescs.Length + " records)");
        // Only the starting level and those above it are checked: a building starting at 2 with 5
        // records has 2, 3 and 4 tested. A negative level, already reported, is raised to 0 so the
        // records can still be indexed.
        for (var lvl = Math.Max(pr.Lvl, 0); lvl < building.LvlDescs.Length; lvl++)
        {
            var desc = building.LvlDescs[lvl];
            if (desc.Sprite == null)
                Err(Buildings, entry, "LvlDescs[" + lvl + "].Sprite", "a level the building can reach needs a sprite");
            if (Has<StaticVisualsCompPr>(comps) && desc.StaticSprite == null)
                Err(Buildings, entry, "LvlDescs[" + lvl + "].StaticSprite", "a building with static visuals needs a static sprite per level");
            // Modifiers are tested against the building's own components, since an upgrade needs
            // something to change.
            for (var m = 0; m < desc.Modifiers.Length; m++)
                ValidateModifier(entry, "LvlDescs[" + lvl + "].Modifiers[" + m + "]", desc.Modifiers[m], comps);
        }

        for (var i = 0; i < comps.Length; i++)
            ValidateComp(Buildings, entry, "Comps[" + i + "]", comps[i], comps);
    }

    private void ValidateModifier(string entry, string field, CompMod mod, CompPr[] comps)
    {
        // Each arm pairs the component type that a modifier changes with the test of its new
        // value. A new modifier kind needs its own arm: the fallback asks for a component whose
        // exact type is CompPr, which a derived component does not satisfy.
        var (needs, ok) = mod switch
        {
            HpCompMod m => (typeof(HpCompPr), m.Max > 0f),
            ProgressCompMod m => (typeof(ProgressCompPr), m.TargetTime > 0f),
            BuildingRangeAttackCompMod m => (typeof(BuildingRangeAttackCompPr), m.ProjsCount >= 1),
            UnitSpawnerCompMod m => (typeof(UnitSpawnerCompPr), m.MaxUnits >= 1),
            RerollDiscountCompMod m => (typeof(RerollDiscountCompPr), m.DiscountPercent is >= 0f and <= 1f),
            WaveRewardCompMod m => (typeof(WaveRewardCompPr), m.Reward != null),
            ProgressAffectCompMod m => (typeof(ProgressAffectCompPr), m.Mult >= 0f),
            RangeAffectCompMod m => (typeof(RangeAffectCompPr), m.Mult >= 0f),
            _ => (typeof(CompPr), true),
        };
        // The two tests are independent, so a modifier with a bad value and no component to change
        // yields two errors.
        if (!comps.Any(c => c.GetType() == needs))
            Err(Buildings, entry, field, mod.GetType().Name + " changes a component the building has no " + needs.Name + " for");
        if (!ok)
            Err(Buildings, entry, field, mod.GetType().Name + " holds a value out of range (times, counts and maxima above 0, shares from 0)");
    }

    private void ValidateComp(string file, string entry, string field, CompPr comp, CompPr[] comps)
    {
        // Tested ahead of the switch because the switch runs one case at most, and this component
        // also has to reach the aura case at its end.
        if (comp is HpRegenAffectCompPr regen)
            RegenShare(file, entry, field + ".HpPercentPerSec", regen.HpPercentPerSec);
        // Component kinds without a case have no rule here and pass. In the cases guarded by when,
        // the guard is the fault itself, so a correct component matches none of them.
        switch (comp)
        {
            case HpCompPr c:
                Positive(file, entry, field + ".Max", c.Max);
                break;
            case ProgressCompPr c:
                Positive(file, entry, field + ".TargetTime", c.TargetTime);
                break;
            case DmgCompPr c:
                NotNegative(file, entry, field + ".Amount", c.Amount);
                break;
            case SizeCompPr c:
                NotNegative(file, entry, field + ".SqrRadius", c.SqrRadius);
                break;
            case TargetCompPr c:
                Positive(file, entry, field + ".DetectDist", c.DetectDist);
                Positive(file, entry, field + ".LostDist", c.LostDist);
                Positive(file, entry, field + ".FindFrequency", c.FindFrequency);
                NotNegative(file, entry, field + ".PerpOffsetRange", c.PerpOffsetRange);
                break;
            // A building that shoots also needs progress, target and damage components beside it.
            // These are required here, not in ValidateBuilding, because other buildings can do
            // without them.
            case BuildingRangeAttackCompPr c:
                ValidateShots(file, entry, field, c.Proj, c.ProjsCount, c.BurstDelay);
                Require<ProgressCompPr>(file, entry, comps);
                Require<TargetCompPr>(file, entry, comps);
                Require<DmgCompPr>(file, entry, comps);
                break;
            case RangeAttackCompPr c:
                ValidateShots(file, entry, field, c.Proj, c.ProjsCount, c.BurstDelay);
                Positive(file, entry, field + ".ProjSpawnDelay", c.ProjSpawnDelay);
                break;
            case MeleeAttackCompPr c:
                Positive(file, entry, field + ".Duration", c.Duration);
                // The share may be 0 but must stay under 1: 0.99 passes, 1 is refused.
                if (!(c.HitOffsetPercent >= 0f && c.HitOffsetPercent < 1f))
                    Err(file, entry, field + ".HitOffsetPercent", c.HitOffsetPercent + " must be from 0 to below 1");
                break;
            case FollowCompPr c:
                // X is the minimum and Y the maximum. Equal ends are allowed, so a fixed distance
                // is written as the same number twice; the speed range below follows the same
                // pattern but needs a minimum above 0.
                if (!(c.MinSqrDistRange.X >= 0f && c.MinSqrDistRange.X <= c.MinSqrDistRange.Y))
                    Err(file, entry, field + ".MinSqrDistRange", "needs 0 <= min <= max");
                NotNegative(file, entry, field + ".ReachedDistCorrPercent", c.ReachedDistCorrPercent);
                break;
            case MovementCompPr c:
                if (!(c.SpeedRange.X > 0f && c.SpeedRange.X <= c.SpeedRange.Y))
                    Err(file, entry, field + ".SpeedRange", "needs 0 < min <= max");
                break;
            case UnitSpawnerCompPr c:
                if (c.MaxUnits < 1)
                    Err(file, entry, field + ".MaxUnits", c.MaxUnits + " must be 1 or more");
                // Applies the parity rule of ValidateUnits: an odd number is an enemy, which a
                // building may not spawn.
                if ((int)c.UnitType % 2 != 0)
                    Err(file, entry, field + ".UnitType", c.UnitType + " is an enemy type; buildings make allies");
                if (!ctx.Units.TypeToUnit.ContainsKey(c.UnitType))
                    Err(file, entry, field + ".UnitType", c.UnitType + " has no TypeToUnit entry in " + Units);
                Require<ProgressCompPr>(file, entry, comps);
                break;
            case RerollDiscountCompPr c when c.DiscountPercent is < 0f or > 1f:
                Err(file, entry, field + ".DiscountPercent", c.DiscountPercent + " must be from 0 to 1");
                break;
            case WaveRewardCompPr c when c.Reward == null:
                Err(file, entry, field + ".Reward", "is missing");
                break;
            case NeighboursAffectCompPr c when !ctx.Buildings.ShapeToDescs.ContainsKey(c.AffectShape):
                Err(file, entry, field + ".AffectShape", "shape " + c.AffectShape + " has no ShapeToDescs entry in " + Buildings);
                break;
            // These three auras reach others through a NeighboursAffectCompPr on the same owner,
            // so one without it is reported.
            case HpRegenAffectCompPr or ProgressAffectCompPr or RangeAffectCompPr when !Has<NeighboursAffectCompPr>(comps):
                Err(file, entry, field, "an aura source needs a NeighboursAffectCompPr");
                break;
        }
    }

    /// <summary>
    /// Shared by building and unit range attacks. A burst delay of 0 is allowed, but at least one
    /// projectile must be fired and its type must have an entry.
    /// </summary>
    private void ValidateShots(string file, string entry, string field, ConfigProj.EType proj, int count, float burstDelay)
    {
        if (!ctx.Projectiles.TypeToProj.ContainsKey(proj))
            Err(file, entry, field + ".Proj", proj + " has no TypeToProj entry in " + Projectiles);
        if (count < 1)
            Err(file, entry, field + ".ProjsCount", count + " must be 1 or more");
        NotNegative(file, entry, field + ".BurstDelay", burstDelay);
    }

    private void ValidateSmallAssets()
    {
        var hand = ctx.Hand;
        Positive(Hand, "ConfigHand", "CellWidth", hand.CellWidth);
        NotNegative(Hand, "ConfigHand", "RerollPrice", hand.RerollPrice);
        NotNegative(Hand, "ConfigHand", "RerollPriceProgression", hand.RerollPriceProgression);
        NotNegative(Hand, "ConfigHand", "SellPricePerCell", hand.SellPricePerCell);
        NotNegative(Hand, "ConfigHand", "LvlPriceMult", hand.LvlPriceMult);
        Positive(Hand, "ConfigHand", "ShiftSpeed", hand.ShiftSpeed);

        Positive(Grid, "ConfigGrid", "CellSize.X", ctx.Grid.CellSize.X);
        Positive(Grid, "ConfigGrid", "CellSize.Y", ctx.Grid.CellSize.Y);
        NotNegative(Grid, "ConfigGrid", "RemoveBlockerPrice", ctx.Grid.RemoveBlockerPrice);
        RequireReward(Grid, "ConfigGrid", "BlockerReward", ctx.Grid.BlockerReward);

        // Equal limits are refused as well, so the range always has some width.
        if (!(ctx.Locs.MinMaxX.X < ctx.Locs.MinMaxX.Y))
            Err(Locs, "ConfigLocs", "MinMaxX", "left limit must be below the right");
        RequireReward(Locs, "ConfigLocs", "StartReward", ctx.Locs.StartReward);

        Positive(Waves, "ConfigWaves", "UnitSpawnDelay", ctx.Waves.UnitSpawnDelay);
        NotNegative(Waves, "ConfigWaves", "ExpPerWave", ctx.Waves.ExpPerWave);
        RequireReward(Waves, "ConfigWaves", "EndReward", ctx.Waves.EndReward);

        var range = ctx.HpBars.DiffSpeedRange;
        if (!(range.X > 0f && range.X <= range.Y))
            Err(HpBars, "ConfigHpBars", "DiffSpeedRange", "needs 0 < slow <= fast");

        var exp = ctx.ConfigExp.LvlToNeedExp;
        // Index 0 is left unchecked here and in the loop, so the shortest accepted array has 2
        // entries, of which entry 1 must be at least 1.
        if (exp.Length < 2)
            Err(Exp, "ConfigExp", "LvlToNeedExp", "needs at least 2 entries (level 1 is the first read), has " + exp.Length);
        for (var i = 1; i < exp.Length; i++)
        {
            if (exp[i] < 1)
                Err(Exp, "ConfigExp", "LvlToNeedExp[" + i + "]", exp[i] + " must be 1 or more");
        }

        var effects = ctx.ConfigEffects;
        // Each axis is compared separately: a minimum of (1, 5) against a maximum of (2, 4) fails
        // on Y alone. Equal values pass.
        if (!(effects.SpreadMinStrength.X <= effects.SpreadMaxStrength.X && effects.SpreadMinStrength.Y <= effects.SpreadMaxStrength.Y))
            Err(Effects, "ConfigEffects", "SpreadMinStrength", "must not exceed SpreadMaxStrength in x and y");

        var units = ctx.Units;
        Positive(Units, "ConfigUnits", "AnimDmgSpeed", units.AnimDmgSpeed);
        Positive(Units, "ConfigUnits", "AnimFlipSpeed", units.AnimFlipSpeed);
    }

    // a share of the maximum healed per second: above 1 one tick heals more than the whole bar
    private void RegenShare(string file, string entry, string field, float share)
    {
        // The value is a fraction, not a percentage, despite the field's name: 5 percent is
        // written 0.05, and 5 is refused.
        if (!(share > 0f && share <= 1f))
            Err(file, entry, field, share + " is a share of the maximum per second and must be above 0 and at most 1");
    }

    private void RequireReward(string file, string entry, string field, Reward? reward)
    {
        // An empty composite is treated like a missing reward, as it would grant nothing. Only the
        // outer composite is tested, not those nested in it.
        if (reward == null)
            Err(file, entry, field, "is missing");
        else if (reward is CompositeReward { Rewards.Length: 0 })
            Err(file, entry, field, "a composite reward needs at least one reward");
    }

    /// <summary>
    /// Adds up the Mb of a reward tree by recursion: a composite holding an MbReward of 5 and a
    /// nested composite with one of 3 gives 8. Null and other reward kinds count as 0.
    /// </summary>
    private static float MbOf(Reward? reward) => reward switch
    {
        MbReward mb => mb.Delta,
        CompositeReward c => c.Rewards.Sum(MbOf),
        _ => 0f,
    };

    /// <summary>
    /// Gives width first, then height, in cells. A size without its own arm is taken as 8 by 9, so
    /// a new smaller background must be added here.
    /// </summary>
    private static Int2 GridSizeOf(WorldGrid.EGridBgSize size) => size switch
    {
        WorldGrid.EGridBgSize._4x5 => new Int2(4, 5),
        WorldGrid.EGridBgSize._6x9 => new Int2(6, 9),
        _ => new Int2(8, 9),
    };
}
