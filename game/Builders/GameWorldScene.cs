using Engine.Rendering;
using Engine.Scenes;
using Game.Configs;
using Game.Configs.Looks;
using Game.Screens;
using Game.World;
using Plix.Pools;
using Qor.Ui.Views;

namespace Game.Builders;

/// <summary>
/// Builds the game's scene objects from the content: the screen registry with every game screen and the scene
/// views' root with its views, the board camera set to the build view. Nothing here is initialised: start-up
/// calls <see cref="UiCtx.Init"/> and <see cref="WorldCtx.Init"/> with the scene context.
/// </summary>
public static class GameWorldScene
{
    public static GameSceneViews Build(Scene scene, ConfigsCtx configs, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(configs);
        var looks = new LookSprites();
        var ui = new UiBuild(configs.Ui, looks);
        var registry = scene.Create("ui").AddComponent<UiCtx>();
        TopPanelBuilder.Build(scene, ui);
        BuildPanelBuilder.Build(scene, ui);
        BuffChoiceScreenBuilder.Build(scene, ui);
        CardScreenBuilder.Pause(scene, ui);
        CardScreenBuilder.Win(scene, ui);
        CardScreenBuilder.Lose(scene, ui);
        MenuScreenBuilder.Build(scene, ui);
        var world = WorldSceneBuilder.Build(scene, configs, looks, camera);

        var cells = new Dictionary<ConfigAreas.EVisual, Template>();
        foreach (var (visual, desc) in configs.Areas.VisualToDesc)
        {
            cells[visual] = CellTemplateBuilder.Build(visual, desc, looks, configs.Ui.Texts["BlockerFree"]);
        }

        return new GameSceneViews(registry, world, looks, cells);
    }

    /// <summary>Asks for the battle's two panels; the battle states take this over once they exist.</summary>
    public static void RequestBattlePanels(PlixPoolsContext pools)
    {
        ArgumentNullException.ThrowIfNull(pools);
        pools.GetNfSignalWrite<QorViewShowCmd>().AddNf().Set<UiTopPanel>(false, default, default);
        pools.GetNfSignalWrite<QorViewShowCmd>().AddNf().Set<UiBuildPanel>(false, default, default);
    }

    /// <summary>
    /// The full 8 by 9 board of a location in its area's looks, cells outside its usable rectangle shown as fake;
    /// what the grid service does at a location's start, for a scene that has no grid service yet.
    /// </summary>
    public static WorldCell[,] PreviewLocation(GameSceneViews views, ConfigsCtx configs, int areaIdx, int locIdx)
    {
        ArgumentNullException.ThrowIfNull(views);
        ArgumentNullException.ThrowIfNull(configs);
        var area = configs.Areas.All[areaIdx];
        var loc = area.All[locIdx];
        var look = configs.Areas.VisualToDesc[area.Visual];
        var grid = views.World.Grid;
        grid.TryDestroyGrid();
        var cells = grid.Generate(8, 9, loc.GridBgSize, views.CellTemplates[area.Visual], Sprite(views.Looks, look.GridBg), Sprite(views.Looks, look.AreaBg));
        var min = loc.RealGridOffset;
        var size = loc.RealGridSize;
        for (var x = 0; x < 8; x++)
        {
            for (var y = 0; y < 9; y++)
            {
                var isReal = x >= min.X && x < min.X + size.X && y >= min.Y && y < min.Y + size.Y;
                cells[x, y].Init(configs.Grid.RemoveBlockerPrice, WorldSceneBuilder.GridBgOrder + 30);
                if (isReal)
                {
                    cells[x, y].SetDefaultSprite();
                }
                else
                {
                    cells[x, y].SetFakeSprite();
                }
            }
        }

        return cells;
    }

    private static Sprite? Sprite(LookSprites looks, SpriteLook? look) => look is null ? null : looks.Get(look);
}
