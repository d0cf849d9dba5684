/*
 * Checks what the tutorial, the board layout and the interface demand of the content.
 * ValidateTutorial pins the first location of the first area to fixed values and uses ExpectShape
 * for the buildings its steps rely on. ValidateLayout derives the grid's edges in world units and
 * measures the field limits, spawn box, hand and sell area against them. ValidateUi compares the
 * required names and rarities with the loaded dictionaries.
 */
using Game.Configs.Buffs;
using Game.World;
using static Game.Configs.Loading.ContentLoader;

namespace Game.Configs.Loading;

public sealed partial class ContentValidator
{
    /// <summary>
    /// The error path of the location ValidateTutorial reads by index; the two must change
    /// together.
    /// </summary>
    private const string TutorEntry = "All[0].All[0]";

    /// <summary>The tutorial's steps name cells and building types; its location must be the one they were made for.</summary>
    private void ValidateTutorial()
    {
        // With no first location there is nothing to compare; ValidateAreas reports the empty list
        // itself.
        if (ctx.Areas.All.Length == 0 || ctx.Areas.All[0].All.Length == 0)
            return;
        var loc = ctx.Areas.All[0].All[0];
        if (loc.RealGridOffset != new Shared.Values.Int2(2, 0) || loc.RealGridSize != new Shared.Values.Int2(4, 5) || loc.GridBgSize != WorldGrid.EGridBgSize._4x5)
            Err(Areas, TutorEntry, "RealGridOffset", "the tutorial needs offset (2, 0), size (4, 5) and background _4x5");
        if (loc.FreePercentage != 1f)
            Err(Areas, TutorEntry, "FreePercentage", "the tutorial needs 1: a blocker on a prepared cell would stop it");
        // SequenceEqual compares order as well, so [MeleeFact, FenceX3] fails.
        if (!loc.Buildings.SequenceEqual([ConfigBuilding.EType.FenceX3, ConfigBuilding.EType.MeleeFact]))
            Err(Areas, TutorEntry, "Buildings", "the tutorial needs exactly [FenceX3, MeleeFact]");
        if (loc.Waves.Length < 2)
            Err(Areas, TutorEntry, "Waves", "the tutorial needs at least 2 waves");
        ExpectShape(ConfigBuilding.EType.FenceX3, ConfigBuildings.ShapeDesc.EShape._111);
        ExpectShape(ConfigBuilding.EType.MeleeFact, ConfigBuildings.ShapeDesc.EShape._11_11);
        ExpectShape(ConfigBuilding.EType.Main, ConfigBuildings.ShapeDesc.EShape.MainBuilding);
        if (ctx.Buildings.ShapeToDescs.TryGetValue(ConfigBuildings.ShapeDesc.EShape.MainBuilding, out var main) && Extent(main) != (3, 2))
            Err(Buildings, "ShapeToDescs[MainBuilding]", "OccupiedCells", "the tutorial needs a main building 3 wide and 2 tall");
        // Adds the start reward to one wave's end reward, the income before the paid reroll. A sum
        // equal to the price is enough.
        var money = MbOf(ctx.Locs.StartReward) + MbOf(ctx.Waves.EndReward);
        if (money < ctx.Hand.RerollPrice)
            Err(Hand, "ConfigHand", "RerollPrice", "the tutorial's paid reroll costs " + ctx.Hand.RerollPrice + " but the start and first wave pay only " + money);
    }

    /// <summary>
    /// A type without a config is passed over. A building lacking a BuildingCompPr skips the shape
    /// test but still has its levels counted, from level 0.
    /// </summary>
    private void ExpectShape(ConfigBuilding.EType type, ConfigBuildings.ShapeDesc.EShape shape)
    {
        if (!ctx.Buildings.TypeToBuilding.TryGetValue(type, out var building))
            return;
        var pr = building.Comps.OfType<Providers.BuildingCompPr>().FirstOrDefault();
        if (pr != null && pr.Shape != shape)
            Err(Buildings, "TypeToBuilding[" + type + "]", "Comps.BuildingCompPr.Shape", "the tutorial needs shape " + shape);
        // Counts the levels left from the starting one: 3 descriptions with Lvl 1 leave 2 and
        // pass, with Lvl 2 they leave 1 and fail. The main building is exempt.
        if (type != ConfigBuilding.EType.Main && building.LvlDescs.Length - Math.Max(pr?.Lvl ?? 0, 0) < 2)
            Err(Buildings, "TypeToBuilding[" + type + "]", "LvlDescs", "the tutorial merges it: it needs 2 levels or more");
    }

    private void ValidateLayout()
    {
        var layout = ctx.Layout;
        var cell = ctx.Grid.CellSize;
        // GridOrigin is the centre of cell (0, 0), so the outer edges lie half a cell beyond the
        // outermost centres. With origin 0, cell height 1 and 9 rows, bottom is -0.5 and top is
        // 8.5.
        var bottom = layout.GridOrigin.Y - (cell.Y / 2f);
        var top = layout.GridOrigin.Y + ((GridHeight - 0.5f) * cell.Y);
        var left = layout.GridOrigin.X - (cell.X / 2f);
        var right = layout.GridOrigin.X + ((GridWidth - 0.5f) * cell.X);
        if (!(ctx.Locs.MaxY > top))
            Err(Locs, "ConfigLocs", "MaxY", ctx.Locs.MaxY + " must lie above the grid's top edge " + top);
        if (!(ctx.Locs.MinMaxX.X <= left && ctx.Locs.MinMaxX.Y >= right))
            Err(Locs, "ConfigLocs", "MinMaxX", "must span the grid from " + left + " to " + right);
        // Tests the lower edge of the spawn box, centre minus half extent, so that even the lowest
        // spawn point is not under MaxY.
        if (!(layout.SpawnPos.Y - layout.SpawnRangeY >= ctx.Locs.MaxY))
            Err(Layout, "ConfigLayout", "SpawnPos", "enemies must spawn at or above MaxY " + ctx.Locs.MaxY);
        if (layout.HandSlots.Length is < 1 or > 3)
            Err(Layout, "ConfigLayout", "HandSlots", "the hand has 1 to 3 slots, not " + layout.HandSlots.Length);

        // a drop near the hand must not resolve to a real cell: keep hand and sell area (2 + tallest shape) cells away
        var tallest = ctx.Buildings.ShapeToDescs.Values.Select(s => Extent(s).H).DefaultIfEmpty(1).Max();
        // With a tallest shape of 2 cells and a cell height of 1 the gap is 4 world units. If
        // there are no shapes, a height of 1 is assumed, because Max would throw on an empty
        // sequence.
        var gap = (2 + tallest) * cell.Y;
        for (var i = 0; i < layout.HandSlots.Length; i++)
        {
            if (!(bottom - layout.HandSlots[i].Y >= gap))
                Err(Layout, "ConfigLayout", "HandSlots[" + i + "]", "must lie at least " + gap + " below the grid's bottom edge " + bottom);
        }

        // Measured from the sell area's top edge, its centre plus half its height, whereas hand
        // slots are measured from their centres.
        if (!(bottom - (layout.SellAreaCenter.Y + (layout.SellAreaSize.Y / 2f)) >= gap))
            Err(Layout, "ConfigLayout", "SellAreaCenter", "the sell area must lie at least " + gap + " below the grid's bottom edge " + bottom);
        if (!(layout.SellAreaSize.X > 0f && layout.SellAreaSize.Y > 0f))
            Err(Layout, "ConfigLayout", "SellAreaSize", "both sides must be above 0");
    }

    /// <summary>
    /// Only missing keys are errors; extra icons or texts pass. A name added to a required list
    /// makes loading fail until ui.json supplies it.
    /// </summary>
    private void ValidateUi()
    {
        foreach (var name in ConfigUi.RequiredIcons)
        {
            if (!ctx.Ui.Icons.ContainsKey(name))
                Err(Ui, "Icons", "[" + name + "]", "is missing");
        }

        foreach (var name in ConfigUi.RequiredTexts)
        {
            if (!ctx.Ui.Texts.ContainsKey(name))
                Err(Ui, "Texts", "[" + name + "]", "is missing");
        }

        // Walks the enum, so a new rarity needs its RarityToDesc entry even if no buff uses it
        // yet.
        foreach (var rarity in Enum.GetValues<ConfigBuffs.ERarity>())
        {
            if (!ctx.Buffs.RarityToDesc.ContainsKey(rarity))
                Err(BuffsFile, "RarityToDesc", "[" + rarity + "]", "is missing");
        }
    }
}
