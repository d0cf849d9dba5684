/*
 * Checks the game world's views through a headless scene: the grid and its cells, the hand row,
 * the tutorial panels and the camera moves. xUnit builds a new instance of the class for each
 * test, so each one starts with its own scene and disposes it afterwards. Tests either drive the
 * grid directly or let PreviewLocation lay out a location and hand back its cells. Changes that
 * need time, such as destruction and camera moves, are checked only after the host has been
 * stepped.
 */
using System.Numerics;
using Game.Builders;
using Game.Configs;
using Game.Tests.Support;
using Game.World;

namespace Game.Tests.World;

/// <summary>
/// Tests in one xUnit collection don't run in parallel with each other, which keeps scenes that
/// share the game's static state apart.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class WorldViewsTests : IDisposable
{
    private readonly ScreensScene _scene = new();

    private WorldGrid Grid => _scene.World.Grid;

    [Fact]
    public void The_world_root_holds_its_nine_views_and_init_gives_the_grid_its_cell_size()
    {
        // A second scene, left uninitialised, because the cell size has to be seen at zero before
        // Init copies it from the configs.
        using var scene = new ScreensScene(isInited: false);
        var world = scene.World;
        object[] views = [world.Grid, world.Buildings, world.Units, world.Hand, world.CameraAnims, world.WorldWave, world.Projs, world.Effects, world.Tutor];
        Assert.All(views, Assert.NotNull);
        // The distinct count catches one object being returned for two of the views.
        Assert.Equal(views.Length, views.Distinct().Count());
        Assert.Equal(Vector2.Zero, world.Grid.CellSize);

        scene.Views.World.Init(scene);

        Assert.Equal(scene.Configs.Grid.CellSize, world.Grid.CellSize);
        Assert.Empty(world.Buildings.All);
    }

    [Fact]
    public void Generate_places_cells_half_a_cell_in_from_the_container_and_switches_the_background()
    {
        var origin = Grid.Container.Position;
        var template = _scene.Views.CellTemplates[ConfigAreas.EVisual.Forest];

        var cells = Grid.Generate(8, 9, WorldGrid.EGridBgSize._4x5, template, null, null);

        // A cell sits at its index plus half a unit on both axes, so in this 8 by 9 grid the last
        // cell, [7, 8], lands at (7.5, 8.5) from the container.
        Assert.Equal(origin + new Vector3(0.5f, 0.5f, 0f), cells[0, 0].Transform.Position);
        Assert.Equal(origin + new Vector3(7.5f, 8.5f, 0f), cells[7, 8].Transform.Position);
        Assert.Equal(WorldGrid.EGridBgSize._4x5, Grid.BgSize);
        Assert.Equal(1, BgsShown());

        Grid.TryDestroyGrid();
        // Destruction is checked after one frame, so the step has to come before the IsDestroyed
        // assertion.
        _scene.Host.Step();
        Assert.Null(Grid.Cells);
        Assert.True(cells[3, 3].Owner.IsDestroyed);
        // Repeated with no grid left, to hold the rule that this call doesn't throw when there is
        // nothing to destroy.
        Grid.TryDestroyGrid();
    }

    [Fact]
    public void The_shipped_layout_puts_the_board_centred_under_the_top_panel_and_the_hand_below_it()
    {
        var cells = GameWorldScene.PreviewLocation(_scene.Views, _scene.Configs, 0, 0);
        var loc = _scene.Configs.Areas.All[0].All[0];

        // Board centred across the camera; the hand row below the board's bottom row.
        Assert.Equal(0f, (cells[0, 0].Transform.Position.X + cells[7, 0].Transform.Position.X) / 2f, 3);
        Assert.True(_scene.World.Hand.Content.Position.Y < cells[0, 0].Transform.Position.Y - 1f);
        Assert.Equal(_scene.Configs.Layout.HandSlots.Length, _scene.World.Hand.Slots.Count);
        Assert.Equal(new Vector3(_scene.Configs.Layout.HandSlots[0], 0f), _scene.World.Hand.Slots[0].Tf.Position);

        // Cells outside the location's usable rectangle show no sprite.
        var inside = cells[loc.RealGridOffset.X, loc.RealGridOffset.Y];
        Assert.NotNull(inside.Sprite.Sprite);
        Assert.Null(cells[0, 0].Sprite.Sprite);
        // Offset plus size is the first row past the usable rectangle, so this checks the upper
        // edge as cells[0, 0] checks the lower corner.
        Assert.Null(cells[loc.RealGridOffset.X, loc.RealGridOffset.Y + loc.RealGridSize.Y].Sprite.Sprite);
    }

    [Fact]
    public void A_cell_shows_at_most_one_overlay_and_a_repeated_state_keeps_the_previous_one()
    {
        var cell = GameWorldScene.PreviewLocation(_scene.Views, _scene.Configs, 0, 0)[3, 3];
        cell.SetState(WorldCell.EOverlayState.Available);
        cell.SetState(WorldCell.EOverlayState.NotAvailable);
        // The repeated call must not overwrite PreviousState: it stays Available, and that is what
        // SetPreviousState brings back below.
        cell.SetState(WorldCell.EOverlayState.NotAvailable);

        Assert.Equal(WorldCell.EOverlayState.Available, cell.PreviousState);
        Assert.Equal(["not_available"], ShownOverlays(cell));

        cell.SetPreviousState();
        Assert.Equal(["available"], ShownOverlays(cell));
        cell.SetState(WorldCell.EOverlayState.None);
        Assert.Empty(ShownOverlays(cell));

        // 9 is no defined overlay, and the cell must reject it rather than show nothing.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => cell.SetState((WorldCell.EOverlayState)9));
        Assert.Equal("overlayState", error.ParamName);
    }

    /// <summary>
    /// Zero counts as free, so the price text is hidden and its expected value goes unchecked; 1500
    /// is shortened to 1.50k.
    /// </summary>
    [Theory]
    [InlineData(0f, false, "")]
    [InlineData(6f, true, "6")]
    [InlineData(1500f, true, "1.50k")]
    public void The_blocker_price_shows_coin_and_price_or_only_the_free_text(float price, bool isPaid, string text)
    {
        var cell = GameWorldScene.PreviewLocation(_scene.Views, _scene.Configs, 0, 0)[3, 3];
        cell.Init(price, 40);

        Assert.Equal(isPaid, cell.PriceText.Owner.ActiveSelf);
        Assert.Equal(!isPaid, cell.FreeText.Owner.ActiveSelf);
        if (isPaid)
        {
            Assert.Equal(text, cell.PriceText.Value);
        }

        Assert.Equal(40, cell.BlockSprite.SortingOrder);
        // The text sorts one above the order passed to Init, so the price is drawn over its block
        // sprite.
        Assert.Equal(41, cell.PriceText.SortingOrder);
    }

    [Fact]
    public void Tutorial_panels_exist_per_kind_and_activate_with_their_highlight_moved()
    {
        // Walking the enum means a newly added kind fails here until a panel is registered for it.
        foreach (var kind in Enum.GetValues<WorldTutor.EPanel>())
        {
            var panel = _scene.World.Tutor.GetPanel(kind);
            Assert.False(panel.Panel.ActiveSelf);
            panel.Activate(new Vector3(1f, 2f, 0f));
            Assert.True(panel.Panel.ActiveSelf);
            Assert.Equal(new Vector3(1f, 2f, 0f), panel.HighlightTf.Position);
            panel.Deactivate();
            Assert.False(panel.Panel.ActiveSelf);
        }

        // A component created bare has no panels, so the lookup throws instead of returning null.
        var empty = _scene.Host.Scene.Create("empty").AddComponent<WorldTutor>();
        Assert.Throws<KeyNotFoundException>(() => empty.GetPanel(WorldTutor.EPanel.Sell));
    }

    [Fact]
    public void The_camera_moves_to_the_fight_view_and_back()
    {
        Assert.Equal(CameraViews.BuildPos, _scene.Camera.Transform.Position);
        _scene.World.CameraAnims.ToFight.Play();
        // The extra 0.2 seconds lets the move finish, since the position and size are compared
        // exactly.
        _scene.Host.RunFor(CameraViews.MoveDuration + 0.2f);
        Assert.Equal(CameraViews.FightPos, _scene.Camera.Transform.Position);
        Assert.Equal(CameraViews.FightOrthoSize, _scene.Camera.OrthographicSize);

        _scene.World.CameraAnims.ToBuild.Play();
        _scene.Host.RunFor(CameraViews.MoveDuration + 0.2f);
        Assert.Equal(CameraViews.BuildPos, _scene.Camera.Transform.Position);
        Assert.Equal(CameraViews.BuildOrthoSize, _scene.Camera.OrthographicSize);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Counts the active backgrounds among the grid's children by name prefix; a result of 1 shows
    /// that the switch hid the others.
    /// </summary>
    private int BgsShown()
    {
        var shown = 0;
        foreach (var child in Grid.Owner.Children)
        {
            shown += child.Name.StartsWith("grid_bg", StringComparison.Ordinal) && child.ActiveSelf ? 1 : 0;
        }

        return shown;
    }

    /// <summary>
    /// The name pattern is evaluated as a whole before the &amp;&amp; applies, so ActiveSelf is
    /// required for all three overlay names.
    /// </summary>
    private static List<string> ShownOverlays(WorldCell cell) =>
        [.. cell.Owner.Children.Where(c => c.Name is "available" or "not_available" or "affected" && c.ActiveSelf).Select(c => c.Name)];
}
