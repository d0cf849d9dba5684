/*
 * Runs three scenarios against the real app, each in its own process and data folder, with a fixed
 * seed deciding the hand. PlayAsync prepares the saved files, starts the app, presses Play, waits
 * for a full hand and only then calls the scenario. Scenarios find cards and free cells by
 * counting pixels of the fill colours in the shipped content, and store what they saw in captured
 * variables. The tests assert on those after PlayAsync has returned, when the app has exited
 * cleanly.
 */
using System.Drawing;
using System.Globalization;
using System.Numerics;
using Game.Builders;
using Game.Configs;
using Game.Configs.Loading;

namespace App.Tests;

/// <summary>
/// Plays the real app's second location, past the tutorial, through the X server's pointer: a merge of two equal
/// buildings, the pause screen opened and closed by its buttons, and a fight at double speed.
/// </summary>
[Collection(WindowCollection.Name)]
public class RealAppPastTutorialWindowTests(XDisplayFixture x) : IClassFixture<XDisplayFixture>
{
    private const string ConsentAccepted = """{"version":1,"entries":{"qor_privacy_accepted":{"type":"int","value":1}}}""";

    // This seed deals a machine gun in the first hand and again after one reroll.
    private const int Seed = 6;

    // This seed deals a machine gun and a gunner factory in the first hand.
    private const int FightSeed = 3;
    /// <summary>
    /// Interface layouts are 1080 x 1920 units, so half a pixel per unit gives window positions up
    /// to 540 x 960.
    /// </summary>
    private const float PixelsPerUnit = 0.5f;
    /// <summary>
    /// Half the side of the square examined in a cell: 36 x 36 = 1296 pixels, which the pixel
    /// thresholds for cells are measured against.
    /// </summary>
    private const int CellHalf = 18;
    private static readonly Vector2 _playBtn = new(270, 777);
    private static readonly Vector2 _battleFace = new(310, 880);
    private static readonly Vector2 _rerollBtn = new(135, 892);
    private static readonly Vector2 _battleBtn = new(405, 892);
    private static readonly Rectangle _world = new(0, 130, 540, 720);
    /// <summary>
    /// Centres of the three cards of a full hand, 131 pixels apart. They no longer apply once a
    /// card has been played and the rest close up.
    /// </summary>
    private static readonly int[] _slotX = [139, 270, 401];
    private const int SlotY = 785;
    private static readonly ConfigsCtx _content = ContentLoader.LoadShipped();

    [SkippableFact]
    public async Task A_hand_building_dropped_on_an_equal_one_merges_into_the_next_level_look()
    {
        var machinegun = Fill(ConfigBuilding.EType.Machinegun);
        var before = (uint[]?)null;
        var after = (uint[]?)null;
        var cell = Vector2.Zero;
        // SlotOf never returns -2, so the check for -1 below cannot pass unless the merge step was
        // reached.
        var slotAfterMerge = -2;
        var mergedOnCell = 0;
        await PlayAsync(async screen =>
        {
            var hand = screen.Grab();
            var slot = SlotOf(hand, machinegun);
            Assert.True(slot >= 0, $"seed {Seed} no longer deals a machine gun in the first hand: pick another seed");
            cell = FreeCell(hand);
            await screen.DragUntilAsync(Slot(slot), cell, image => Picture.Count(image, CellArea(cell), machinegun) > 100);
            // Before and after are compared pixel for pixel, so both are taken once the cell's
            // picture has settled.
            before = Picture.Region(await screen.SettledAsync(image => Picture.Region(image, CellArea(cell))), CellArea(cell));

            var rerolled = await screen.ClickUntilAsync(_rerollBtn, image => SlotOf(image, machinegun) >= 0);
            slot = SlotOf(rerolled, machinegun);
            Assert.True(slot >= 0, $"seed {Seed} no longer deals a machine gun after the reroll: pick another seed");
            // The merge counts as done when no slot shows a machine gun any more, meaning the
            // dragged card was used up and did not return to the hand.
            var merged = await screen.DragUntilAsync(Slot(slot), cell, image => SlotOf(image, machinegun) < 0);
            slotAfterMerge = SlotOf(merged, machinegun);
            var settled = await screen.SettledAsync(image => Picture.Region(image, CellArea(cell)));
            after = Picture.Region(settled, CellArea(cell));
            mergedOnCell = Picture.Count(settled, CellArea(cell), machinegun);
        });

        Assert.Equal(-1, slotAfterMerge);
        Assert.NotNull(before);
        Assert.NotNull(after);
        // This and the next check need each other: the count rules out an emptied cell, the
        // comparison rules out an unchanged one. The count uses the level 1 fill, so the next
        // level's look must still contain that colour.
        Assert.True(mergedOnCell > 100, "the merged machine gun is not on its cell");
        Assert.False(before.AsSpan().SequenceEqual(after), "the merged machine gun looks as it did at level 1");
    }

    [SkippableFact]
    public async Task The_pause_button_opens_the_pause_screen_over_the_board_and_its_continue_button_closes_it()
    {
        var shown = (PngImage?)null;
        var closed = (PngImage?)null;
        var cell = Vector2.Zero;
        await PlayAsync(async screen =>
        {
            // Chosen before the pause screen opens, because shading changes the free cell colour
            // that FreeCell looks for.
            cell = FreeCell(screen.Grab());
            shown = await screen.ClickUntilAsync(PauseBtn, image => Picture.Is(image, ContinueFace, Icon("Continue")));
            closed = await screen.ClickUntilAsync(ContinueBtn, image => !Picture.Is(image, ContinueFace, Icon("Continue")));
        });

        Assert.NotNull(shown);
        Assert.True(Picture.Is(shown, ContinueFace, Icon("Continue")), "no continue button on the pause screen");
        Assert.True(Picture.Light(shown, new Rectangle(170, 320, 200, 70)) > 100, "no pause title on the card");
        // Picture.Is compares the exact RGB value, so any shade laid over the cell makes it
        // differ.
        Assert.False(Picture.Is(shown, cell, FreeCellFill), "the board is not shaded under the pause screen");
        Assert.NotNull(closed);
        Assert.False(Picture.Is(closed, ContinueFace, Icon("Continue")), "the pause screen stayed open");
        Assert.True(Picture.Is(closed, cell, FreeCellFill), "the board is still shaded after continue");
        Assert.True(Picture.Is(closed, _battleFace, Icon("Battle")), "the build screen is not back after continue");
    }

    [SkippableFact]
    public async Task A_fight_at_double_speed_draws_units_projectiles_bars_and_the_hud()
    {
        var machinegun = Fill(ConfigBuilding.EType.Machinegun);
        var enemy = Picture.Rgba(_content.Units.TypeToUnit[ConfigUnit.EType.EMelee].Pref!.Fill);
        var gunners = Fill(ConfigBuilding.EType.GunnerFact);
        var ally = Picture.Rgba(_content.Units.TypeToUnit[ConfigUnit.EType.AGunner].Pref!.Fill);
        var bullet = Picture.Rgba(_content.Projectiles.TypeToProj[ConfigProj.EType.ProjBMachinegun].Pref!.Fill);
        var x1 = (uint[]?)null;
        // Gathers sightings over many pictures, as enemies, bullets and bars need not all appear
        // in the same one.
        var fight = new FightSightings(enemy, ally, bullet);
        await PlayAsync(FightSeed, async screen =>
        {
            // Grabbed before anything is clicked, so it also serves as the picture of the speed
            // button at normal speed.
            var hand = screen.Grab();
            foreach (var fill in new[] { machinegun, gunners })
            {
                // The cards left in the hand close up, so each is taken where it is drawn now.
                var card = Picture.Centre(await screen.SettledAsync(image => Picture.Region(image, HandArea)), HandArea, fill);
                Assert.True(card is not null, $"seed {FightSeed} no longer deals a machine gun and a gunner factory in the first hand: pick another seed");
                // Searched again for each building: the cell taken by the first one no longer
                // shows enough free cell colour to be chosen for the second.
                var cell = FreeCell(screen.Grab());
                var placed = await screen.DragUntilAsync(card.Value, cell, image => Picture.Count(image, CellArea(cell), fill) > 100);
                Assert.True(Picture.Count(placed, CellArea(cell), fill) > 100, "a building dragged from the hand is not on its cell");
            }

            x1 = Picture.Region(hand, SpeedArea);
            // Any changed pixel in the button's area counts as the new speed being shown, so the
            // area must hold nothing that changes by itself.
            await screen.ClickUntilAsync(SpeedBtn, image => !Picture.Region(image, SpeedArea).AsSpan().SequenceEqual(x1));
            await screen.ClickUntilAsync(_battleBtn, image => !Picture.Is(image, _battleFace, Icon("Battle")));
            await screen.WaitForAsync(image =>
            {
                // The condition does the recording too: each picture offered to it is examined
                // before the wait is told whether to stop.
                fight.Look(image, _world);
                return fight.SawAll;
            });
        });

        // Checked first because the later checks read this picture: Enemies holds an image, while
        // the other sightings are plain flags.
        Assert.True(fight.Enemies is not null, "no enemies in the fight");
        Assert.True(fight.Allies, "no allied gunners in the fight");
        Assert.True(fight.Bullets, "no machine-gun bullets in the fight");
        Assert.True(fight.PartFilledBars, "no part-filled hit point or progress bars in the fight");
        Assert.True(fight.FullBars, "no full bars over the buildings");
        Assert.True(Picture.Light(fight.Enemies, new Rectangle(185, 15, 170, 45)) > 100, "no wave text in the top panel");
        Assert.True(Picture.Count(fight.Enemies, new Rectangle(15, 15, 45, 45), Icon("Mb")) > 200, "no money icon in the top panel");
        Assert.False(Picture.Region(fight.Enemies, SpeedArea).AsSpan().SequenceEqual(x1), "the speed button still shows the normal speed");
    }

    /// <summary>
    /// The offset counts from the window's top-right corner, with y pointing up. An offset of (-20,
    /// -20) and a size of 100 x 100 would give a centre at (1080 - 20 - 50, 20 + 50) units, which
    /// is (505, 35) in pixels.
    /// </summary>
    private static Vector2 PauseBtn => new(
        (1080f + TopPanelBuilder.PauseBtnOffset.X - (TopPanelBuilder.PauseBtnSize.X / 2f)) * PixelsPerUnit,
        (-TopPanelBuilder.PauseBtnOffset.Y + (TopPanelBuilder.PauseBtnSize.Y / 2f)) * PixelsPerUnit);

    // The speed button stands left of the pause button in the top bar.
    private static Vector2 SpeedBtn => new(407, 37);

    /// <summary>
    /// Centred on SpeedBtn: 372 + 35 = 407 and 12 + 25 = 37. Move both together.
    /// </summary>
    private static Rectangle SpeedArea => new(372, 12, 70, 50);

    /// <summary>The continue button's centre: the card is centred, the button hangs from the card's top.</summary>
    private static Vector2 ContinueBtn => new(
        540f * PixelsPerUnit,
        (((1920f - CardScreenBuilder.CardSize.Y) / 2f) + CardScreenBuilder.FirstButtonTop + (CardScreenBuilder.ButtonSize.Y / 2f)) * PixelsPerUnit);

    /// <summary>
    /// A probe on the button beside its middle. 120 pixels are 240 layout units, so the button must
    /// stay wider than 480 units for this to hit it.
    /// </summary>
    private static Vector2 ContinueFace => ContinueBtn - new Vector2(120, 0);

    /// <summary>
    /// The location that PlayAsync starts must be drawn with the Forest look, or no cell will ever
    /// count as free.
    /// </summary>
    private static uint FreeCellFill => Picture.Rgba(_content.Areas.VisualToDesc[ConfigAreas.EVisual.Forest].Cell!.Fill);

    /// <summary>
    /// Spans x from 80 to 460, enough for all three slot areas, so a card can be found wherever the
    /// hand has moved it.
    /// </summary>
    private static Rectangle HandArea => new(80, 727, 380, 116);

    private static Rectangle CellArea(Vector2 cell) => new((int)cell.X - CellHalf, (int)cell.Y - CellHalf, 2 * CellHalf, 2 * CellHalf);

    private static Vector2 Slot(int slot) => new(_slotX[slot], SlotY);

    /// <summary>The hand slot showing the building of that fill, or -1.</summary>
    private static int SlotOf(PngImage image, uint fill)
    {
        // The lowest matching slot wins when a hand holds two of the same building.
        for (var i = 0; i < _slotX.Length; i++)
        {
            if (Picture.Count(image, SlotArea(i), fill) > 60)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// 116 pixels wide at a spacing of 131, so neighbouring areas do not overlap and a card is not
    /// counted for two slots.
    /// </summary>
    private static Rectangle SlotArea(int slot) => new(_slotX[slot] - 58, 730, 116, 110);

    /// <summary>
    /// True when the slot shows the level 1 fill of some building. Index 1 is level 1, and
    /// buildings without that entry are passed over.
    /// </summary>
    private static bool BuildingIn(PngImage image, int slot) =>
        _content.Buildings.TypeToBuilding.Values.Any(b => b.LvlDescs.Length > 1 && Picture.Count(image, SlotArea(slot), Picture.Rgba(b.LvlDescs[1].Sprite!.Fill)) > 60);

    /// <summary>A usable cell holding nothing, found from the picture: blockers are placed at random.</summary>
    private static Vector2 FreeCell(PngImage image)
    {
        // Goes row by row from cell row 6 down to 2, and left to right within a row. The same
        // picture therefore gives the same cell.
        for (var cy = 6; cy >= 2; cy--)
        {
            for (var cx = 1; cx <= 6; cx++)
            {
                var at = Cell(cx, cy);
                // 18 * 18 * 3 = 972 of the 1296 pixels, so at least three quarters of the square
                // must show the bare cell.
                if (Picture.Count(image, CellArea(at), FreeCellFill) > CellHalf * CellHalf * 3)
                {
                    return at;
                }
            }
        }

        Assert.Fail("no free cell on the board");
        // Not reached, as Assert.Fail throws; the compiler still wants a return value.
        return default;
    }

    /// <summary>A cell's centre in window pixels in the build view: the 6 by 9 board of unit cells, columns 1 to 6 usable.</summary>
    private static Vector2 Cell(int cellX, int cellY)
    {
        // The orthographic size is half the visible height, hence the factor of 2.
        var pixelsPerWorldUnit = RealAppScreen.Height / (2f * CameraViews.BuildOrthoSize);
        // The 0.5 moves from a cell's corner to its centre. Columns 1 to 6 get centres from -2.5
        // to 2.5, and row 4 lies at y = 0.
        var world = new Vector2(-4f + 0.5f + cellX, -4.5f + 0.5f + cellY);
        return new Vector2(
            (RealAppScreen.Width / 2f) + ((world.X - CameraViews.BuildPos.X) * pixelsPerWorldUnit),
            (RealAppScreen.Height / 2f) - ((world.Y - CameraViews.BuildPos.Y) * pixelsPerWorldUnit));
    }

    private static uint Icon(string name) => Picture.Rgba(_content.Ui.Icons[name].Fill);

    private static uint Fill(ConfigBuilding.EType type) => Picture.Rgba(_content.Buildings.TypeToBuilding[type].LvlDescs[1].Sprite!.Fill);

    private Task PlayAsync(Func<RealAppScreen, Task> scenario) => PlayAsync(Seed, scenario);

    /// <summary>Runs the app at the second location with the seed, presses Play, and runs the scenario on its window.</summary>
    private async Task PlayAsync(int seed, Func<RealAppScreen, Task> scenario)
    {
        // A skip is raised as an exception that passes through this helper, so tests calling it
        // must be marked SkippableFact.
        Skip.If(x.Unavailable is not null, x.Unavailable);
        using var pointer = XTestPointer.TryOpen(x.Display!, out var whyNot);
        Skip.If(pointer is null, whyNot);
        using var data = new TempFolder();
        File.WriteAllText(Path.Combine(data.Path, "prefs.json"), ConsentAccepted);
        // Indexes count from 0, so locIdx 1 is the second location. Like the preferences, it must
        // be written before the app starts.
        SavedProgress.Write(data.Path, areaIdx: 0, locIdx: 1);
        var run = await AppRun.StartAsync(
            ["--seed", seed.ToString(CultureInfo.InvariantCulture)],
            data.Path,
            x.Display,
            whenOutput: "startup done",
            then: async (id, output) =>
            {
                // A failed assertion or skip in the scenario leaves through the finally block, so
                // the app is still told to terminate.
                try
                {
                    var screen = RealAppScreen.Of(pointer!, output());
                    await screen.ClickUntilAsync(_playBtn, image => Picture.Is(image, _battleFace, Icon("Battle")));
                    // Waits until all three slots show a known building; a scenario that read the
                    // hand earlier could miss a card and blame the seed.
                    await screen.WaitForAsync(image => _slotX.Length == Enumerable.Range(0, _slotX.Length).Count(slot => BuildingIn(image, slot)));
                    await screen.SettledAsync(image => Picture.Region(image, HandArea));
                    await scenario(screen);
                }
                finally
                {
                    await AppRun.SendTerminationSignalAsync(id);
                }
            });

        // Runs before the calling test's own assertions, so a crash is reported with the app's
        // output and not as a missing picture.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Error}{run.Output}");
        Assert.DoesNotContain("Exception:", run.Output.Replace("QorFetchException", string.Empty, StringComparison.Ordinal), StringComparison.Ordinal);
    }
}
