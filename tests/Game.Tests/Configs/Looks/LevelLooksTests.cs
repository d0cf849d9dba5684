/*
 * Checks level looks twice: on a running board, where level-up commands must swap the building's
 * sprite, and in the configuration, where neighbouring levels must differ visibly. Both tests take
 * their building types from LevelledTypes.
 */
using Game.Battle.Buildings.Commands;
using Game.Configs.Loading;
using Game.Shared.Comps;
using Game.Tests.Support;
using EType = Game.Configs.ConfigBuilding.EType;

namespace Game.Tests.Configs.Looks;

/// <summary>A merged building shows its new level: the level's sprite, with that level's pips and label in it.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LevelLooksTests : IDisposable
{
    private readonly ShellBoard _board = new();

    public void Dispose() => _board.Dispose();

    public static TheoryData<EType> LevelledTypes()
    {
        var data = new TheoryData<EType>();
        foreach (var (type, config) in ContentLoader.LoadShipped().Buildings.TypeToBuilding)
        {
            // Levels are indexed from 1, so a length above 2 means at least two levels and thus
            // one merge to test.
            if (type != EType.Main && config.LvlDescs.Length > 2)
            {
                data.Add(type);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(LevelledTypes))]
    public void Every_merge_swaps_in_a_different_sprite_carrying_the_levels_pips_and_label(EType type)
    {
        var lvls = _board.Configs.Buildings.TypeToBuilding[type].LvlDescs;
        var ent = _board.Add(type);
        var renderer = _board.Comp<SpriteRendererComp>(ent).Value;
        // A new building is at level 1 and each pass sends one level-up, so lvl is the level
        // expected after the step.
        for (var lvl = 2; lvl < lvls.Length; lvl++)
        {
            var before = renderer.Sprite;
            _board.Send<LvlUpBuildingCmd>().Ent = ent;
            _board.Step();

            var look = lvls[lvl].Sprite!;
            var sprite = renderer.Sprite!;
            Assert.NotSame(before, sprite);
            Assert.Equal(look.LvlMarks, sprite.Layers.Count);
            Assert.Equal(look.Label, sprite.Label);
            // The pips are layers of the sprite, so no child objects may appear.
            Assert.Empty(renderer.Owner.Children);
        }
    }

    [Theory]
    [MemberData(nameof(LevelledTypes))]
    public void Next_levels_look_different_by_pips_colour_or_size(EType type)
    {
        var lvls = _board.Configs.Buildings.TypeToBuilding[type].LvlDescs;
        for (var lvl = 2; lvl < lvls.Length; lvl++)
        {
            var (a, b) = (lvls[lvl - 1].Sprite!, lvls[lvl].Sprite!);
            // One difference in pips, fill or size is enough.
            Assert.True(a.LvlMarks != b.LvlMarks || a.Fill != b.Fill || a.Size != b.Size, $"{type} {lvl - 1} and {lvl} look the same");
        }
    }
}
