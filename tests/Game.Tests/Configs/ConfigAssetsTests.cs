/*
 * Checks small rules of the configuration types on hand-made values, without loading content.
 */
using Game.Configs;
using Game.Shared.Values;

namespace Game.Tests.Configs;

public sealed class ConfigAssetsTests
{
    [Theory]
    [InlineData(new[] { -2, -1 }, -2, 0)]
    [InlineData(new[] { 1, 2 }, 0, 2)]
    [InlineData(new int[0], 0, 0)]
    public void Shape_extent_always_counts_the_pivot(int[] xs, int min, int max)
    {
        // Cells at -2 and -1 give (-2, 0), since the pivot at 0 counts even when unoccupied; no
        // cells give (0, 0).
        var shape = new ConfigBuildings.ShapeDesc { OccupiedCells = [.. xs.Select(x => new Int2(x, 0))] };
        Assert.Equal((min, max), shape.GetMinMax(true));
    }

    [Fact]
    public void Weight_factor_is_1_for_an_unlisted_type_and_as_given_otherwise()
    {
        var loc = new ConfigLoc { BuildingToWeightMult = { [ConfigBuilding.EType.Gold] = 0f } };
        Assert.Equal((1f, 0f), (loc.GetBuildingWeightMult(ConfigBuilding.EType.Fence), loc.GetBuildingWeightMult(ConfigBuilding.EType.Gold)));
    }

    [Fact]
    public void A_wave_unit_names_the_enemy_type_of_the_same_value()
    {
        // The enums are cast through int, so renumbering either one breaks the match.
        foreach (var unit in Enum.GetValues<WaveDesc.UnitDesc.EUnit>())
            Assert.Equal("E" + unit, ((ConfigUnit.EType)(int)unit).ToString());
    }
}
