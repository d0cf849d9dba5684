/*
 * Guards the drawing order of what takes part in a fight. One test builds every shipped unit,
 * projectile and effect and checks the sorting layer of all their renderers; the other launches
 * the game and checks where that layer stands among the scene's layers.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Game.Battle.Tutor;
using Game.Configs.Loading;
using Game.Configs.Looks;
using Game.Tests.Support;
using Game.World;

namespace Game.Tests.World;

/// <summary>Units, shots, effects and bars draw over every building, whichever building layer it is on.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class WorldTemplatesFightLayerTests
{
    [Fact]
    public void Every_renderer_of_units_projectiles_and_effects_is_on_the_fight_layer()
    {
        var content = ContentLoader.LoadShipped();
        var templates = new WorldTemplates(new LookSprites());
        var host = new HeadlessHost();
        var trees = new List<SceneObject>();
        trees.AddRange(content.Units.TypeToUnit.Select(p => templates.Unit(p.Key, p.Value).Instantiate(host.Scene)));
        trees.AddRange(content.Projectiles.TypeToProj.Select(p => templates.Proj(p.Key, p.Value).Instantiate(host.Scene)));
        trees.AddRange(content.ConfigEffects.TypeToEffect.Select(p => templates.Effect(p.Key, p.Value).Instantiate(host.Scene)));

        var renderers = trees.SelectMany(Renderers).ToList();

        // Assert.All passes on an empty list, so this keeps the layer check from passing with
        // nothing to look at.
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.Equal(WorldTemplates.FightSortingLayer, r.SortingLayerName));
    }

    [Fact]
    public void The_fight_layer_is_in_front_of_the_buildings_and_behind_the_tutorials_layer()
    {
        var data = Directory.CreateTempSubdirectory("looks2").FullName;
        using var game = GameLaunch.Start(data);

        var layers = game.Host.Scene.Loop.Graphics.SortingLayers;

        var fight = layers.IndexOf(WorldTemplates.FightSortingLayer);
        // InRange includes both ends, so the added and subtracted 1 make it strictly between: with
        // buildings at 2 and the tutorial at 5, only 3 and 4 pass.
        Assert.InRange(fight, layers.IndexOf(TutorService.BuildingsSortingLayer) + 1, layers.IndexOf(TutorService.UiSortingLayer) - 1);
    }

    /// <summary>
    /// Walks the whole tree, so renderers on nested children are checked too.
    /// </summary>
    private static IEnumerable<Renderer> Renderers(SceneObject go) =>
        go.Components.OfType<Renderer>().Concat(go.Children.SelectMany(Renderers));
}
