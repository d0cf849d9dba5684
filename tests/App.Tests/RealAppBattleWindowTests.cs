/*
 * Drives the app as a separate process, with real pointer input, from the menu into the first
 * fight. The callback given to AppRun performs the steps in order, each repeated or awaited
 * through a condition on the window's picture, and keeps the pictures of the board and the fight.
 * It then asks the app to terminate, and the assertions run on the kept pictures once the process
 * has ended.
 */
using System.Drawing;
using System.Numerics;
using Game.Configs;
using Game.Configs.Loading;

namespace App.Tests;

/// <summary>
/// Plays the real app's first battle through the X server's pointer: Play on the menu, the tutorial's tap, the fence and
/// the melee factory dragged from the hand onto the board, the battle button, and enemies coming in the fight.
/// </summary>
[Collection(WindowCollection.Name)]
public class RealAppBattleWindowTests(XDisplayFixture x) : IClassFixture<XDisplayFixture>
{
    private const string ConsentAccepted = """{"version":1,"entries":{"qor_privacy_accepted":{"type":"int","value":1}}}""";
    private const int MinEnemyPixels = 200;
    private static readonly Vector2 _playBtn = new(270, 777);
    private static readonly Vector2 _tapPoint = new(270, 650);
    private static readonly Vector2 _firstSlot = new(205, 785);
    private static readonly Vector2 _onlySlot = new(270, 785);
    private static readonly Vector2 _battleBtn = new(405, 892);
    private static readonly Rectangle _coin = new(15, 15, 45, 45);
    private static readonly Rectangle _window = new(0, 0, RealAppScreen.Width, RealAppScreen.Height);

    [SkippableFact]
    public async Task Dragged_buildings_land_on_the_board_and_the_battle_brings_enemies_under_the_hud()
    {
        // A missing display or pointer skips the test instead of failing it.
        Skip.If(x.Unavailable is not null, x.Unavailable);
        using var pointer = XTestPointer.TryOpen(x.Display!, out var whyNot);
        Skip.If(pointer is null, whyNot);
        using var data = new TempFolder();
        // Has to be in the data folder before the app starts, since the app is launched on that
        // folder.
        File.WriteAllText(Path.Combine(data.Path, "prefs.json"), ConsentAccepted);
        var content = ContentLoader.LoadShipped();
        // Colours come from the shipped content, so changing a building's fill there does not
        // break the test.
        var fence = Picture.Rgba(content.Buildings.TypeToBuilding[ConfigBuilding.EType.FenceX3].LvlDescs[1].Sprite!.Fill);
        var melee = Picture.Rgba(content.Buildings.TypeToBuilding[ConfigBuilding.EType.MeleeFact].LvlDescs[1].Sprite!.Fill);
        var coin = Picture.Rgba(content.Ui.Icons["Mb"].Fill);
        var enemy = Picture.Rgba(content.Units.TypeToUnit[ConfigUnit.EType.EMelee].Pref!.Fill);
        var board = (PngImage?)null;
        var fight = (PngImage?)null;

        var run = await AppRun.StartAsync(
            [],
            data.Path,
            x.Display,
            whenOutput: "startup done",
            then: async (id, output) =>
            {
                var screen = RealAppScreen.Of(pointer!, output());
                await screen.ClickUntilAsync(_playBtn, image => Picture.Count(image, _coin, coin) > 200);
                // Any picture satisfies this condition, so the step proves nothing by itself; a
                // tap that had no effect shows up in the drags below.
                await screen.ClickUntilAsync(_tapPoint, _ => true);
                board = await screen.DragUntilAsync(_firstSlot, Cell(3, 4), image => Picture.Near(image, Cell(2f, 4f), fence));
                // Replaces the earlier picture, so the fence must still be visible after the
                // second drop for the assertions to pass.
                board = await screen.DragUntilAsync(_onlySlot, Cell(2, 2), image => Picture.Near(image, Cell(2.5f, 3.1f), melee));
                fight = await screen.ClickUntilAsync(_battleBtn, image => Picture.Count(image, _window, enemy) > MinEnemyPixels);
                await AppRun.SendTerminationSignalAsync(id);
            });

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Error}{run.Output}");
        // The name is cut out first because "QorFetchException:" contains the text searched for;
        // that one exception is tolerated in the output.
        Assert.DoesNotContain("Exception:", run.Output.Replace("QorFetchException", string.Empty, StringComparison.Ordinal), StringComparison.Ordinal);
        Assert.NotNull(board);
        Assert.True(Picture.Near(board, Cell(2f, 4f), fence), "the fence is not on the board");
        Assert.True(Picture.Near(board, Cell(2.5f, 3.1f), melee), "the melee factory is not on the board");
        Assert.NotNull(fight);
        Assert.True(Picture.Count(fight, _window, enemy) > MinEnemyPixels, "no enemies in the fight");
        Assert.True(Picture.Light(fight, new Rectangle(185, 15, 170, 45)) > 100, "no wave text in the top panel");
    }

    /// <summary>A point in window pixels by cell (probes sit off the buildings' labels and pips) in the build view: the tutorial board of unit cells, cell (0, 0) at (-3.5, -4).</summary>
    private static Vector2 Cell(float cellX, float cellY)
    {
        const float pixelsPerUnit = RealAppScreen.Height / 22f;
        // The view is centred at y = -3, so the board's -4 becomes -1 here, and y is subtracted
        // because window rows grow downwards. Cell (3, 4) lies half a unit left of the window's
        // middle and three units above it.
        return new Vector2((RealAppScreen.Width / 2f) + ((-3.5f + cellX) * pixelsPerUnit), (RealAppScreen.Height / 2f) - ((-1f + cellY) * pixelsPerUnit));
    }
}
