using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Game.Configs;
using Game.Configs.Loading;
using Game.Configs.Looks;

namespace App.Tests;

/// <summary>
/// Plays the real app's first battle through the X server's pointer: Play on the menu, the tutorial's tap, the fence and
/// the melee factory dragged from the hand onto the board, the battle button, and enemies coming in the fight.
/// </summary>
[Collection(WindowCollection.Name)]
public partial class RealAppBattleWindowTests(XDisplayFixture x) : IClassFixture<XDisplayFixture>
{
    private const string ConsentAccepted = """{"version":1,"entries":{"qor_privacy_accepted":{"type":"int","value":1}}}""";
    private const int Width = 540;
    private const int Height = 960;
    private const int MinEnemyPixels = 200;
    private static readonly TimeSpan _waitForScreen = TimeSpan.FromSeconds(20);
    private static readonly Vector2 _playBtn = new(270, 777);
    private static readonly Vector2 _tapPoint = new(270, 650);
    private static readonly Vector2 _firstSlot = new(205, 785);
    private static readonly Vector2 _onlySlot = new(270, 785);
    private static readonly Vector2 _battleBtn = new(405, 892);
    private static readonly Vector2 _coin = new(37, 37);

    [SkippableFact]
    public async Task Dragged_buildings_land_on_the_board_and_the_battle_brings_enemies_under_the_hud()
    {
        Skip.If(x.Unavailable is not null, x.Unavailable);
        using var pointer = XTestPointer.TryOpen(x.Display!, out var whyNot);
        Skip.If(pointer is null, whyNot);
        using var data = new TempFolder();
        File.WriteAllText(Path.Combine(data.Path, "prefs.json"), ConsentAccepted);
        var content = ContentLoader.LoadShipped();
        var fence = Rgba(content.Buildings.TypeToBuilding[ConfigBuilding.EType.FenceX3].LvlDescs[1].Sprite!.Fill);
        var melee = Rgba(content.Buildings.TypeToBuilding[ConfigBuilding.EType.MeleeFact].LvlDescs[1].Sprite!.Fill);
        var enemy = Rgba(content.Units.TypeToUnit[ConfigUnit.EType.EMelee].Pref!.Fill);
        var board = (PngImage?)null;
        var fight = (PngImage?)null;

        var run = await AppRun.StartAsync(
            [],
            data.Path,
            x.Display,
            whenOutput: "startup done",
            then: async (id, output) =>
            {
                var origin = WindowOrigin(output());
                var screen = new Screen(pointer!, origin);
                await screen.ClickUntilAsync(_playBtn, image => Bright(image[(int)_coin.X, (int)_coin.Y]));
                await screen.ClickUntilAsync(_tapPoint, _ => true);
                board = await screen.DragUntilAsync(_firstSlot, Cell(3, 4), image => Is(image, Cell(2f, 4f), fence));
                board = await screen.DragUntilAsync(_onlySlot, Cell(2, 2), image => Is(image, Cell(2.5f, 3.1f), melee));
                fight = await screen.ClickUntilAsync(_battleBtn, image => Count(image, enemy) > MinEnemyPixels);
                await AppRun.SendTerminationSignalAsync(id);
            });

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Error}{run.Output}");
        Assert.DoesNotContain("Exception:", run.Output.Replace("QorFetchException", string.Empty, StringComparison.Ordinal), StringComparison.Ordinal);
        Assert.NotNull(board);
        Assert.True(Is(board, Cell(2f, 4f), fence), "the fence is not on the board");
        Assert.True(Is(board, Cell(2.5f, 3.1f), melee), "the melee factory is not on the board");
        Assert.NotNull(fight);
        Assert.True(Count(fight, enemy) > MinEnemyPixels, "no enemies in the fight");
        Assert.True(LightPixels(fight, 185, 15, 170, 45) > 100, "no wave text in the top panel");
    }

    /// <summary>A point in window pixels by cell (probes sit off the buildings' labels and pips) in the build view: the tutorial board of unit cells, cell (0, 0) at (-3.5, -4).</summary>
    private static Vector2 Cell(float cellX, float cellY)
    {
        const float pixelsPerUnit = Height / 22f;
        return new Vector2((Width / 2f) + ((-3.5f + cellX) * pixelsPerUnit), (Height / 2f) - ((-1f + cellY) * pixelsPerUnit));
    }

    private static Vector2 WindowOrigin(string output)
    {
        var match = WindowAt().Match(output);
        Assert.True(match.Success, "the app did not say where its window is: " + output);
        return new Vector2(float.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), float.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    private static bool Is(PngImage image, Vector2 at, uint colour) => Near(image, at, colour, 0x10);

    private static bool Near(PngImage image, Vector2 at, uint colour, int tolerance)
    {
        var p = image[(int)at.X, (int)at.Y];
        for (var shift = 8; shift < 32; shift += 8)
        {
            if (Math.Abs((int)((p >> shift) & 0xFF) - (int)((colour >> shift) & 0xFF)) > tolerance)
            {
                return false;
            }
        }

        return true;
    }

    private static bool Bright(uint p) => ((p >> 24) & 0xFF) > 0xC0 && ((p >> 16) & 0xFF) > 0x90;

    private static int Count(PngImage image, uint colour) => image.Pixels.Count(p => (p | 0xFF) == (colour | 0xFF));

    private static int LightPixels(PngImage image, int left, int top, int width, int height)
    {
        var count = 0;
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                var p = image[x, y];
                count += ((p >> 24) & 0xFF) > 0xD0 && ((p >> 16) & 0xFF) > 0xD0 && ((p >> 8) & 0xFF) > 0xD0 ? 1 : 0;
            }
        }

        return count;
    }

    private static uint Rgba(string hex)
    {
        var c = RaylibRenderer.ToRaylib(LookSprites.ParseColour(hex));
        return ((uint)c.R << 24) | ((uint)c.G << 16) | ((uint)c.B << 8) | c.A;
    }

    [GeneratedRegex(@"window open at (-?\d+),(-?\d+)")]
    private static partial Regex WindowAt();

    /// <summary>The window on the X screen: acts at window pixels and repeats an act until the picture shows its effect,
    /// since an act before the window is ready, or in a frame a step does not listen, goes nowhere.</summary>
    private sealed class Screen(XTestPointer pointer, Vector2 origin)
    {
        private const int Tries = 4;
        private static readonly TimeSpan _poll = TimeSpan.FromMilliseconds(100);

        public Task<PngImage> ClickUntilAsync(Vector2 at, Func<PngImage, bool> done) =>
            UntilAsync(() => pointer.ClickAsync((int)(origin.X + at.X), (int)(origin.Y + at.Y)), done);

        public Task<PngImage> DragUntilAsync(Vector2 from, Vector2 to, Func<PngImage, bool> done) =>
            UntilAsync(() => pointer.DragAsync((int)(origin.X + from.X), (int)(origin.Y + from.Y), (int)(origin.X + to.X), (int)(origin.Y + to.Y)), done);

        private async Task<PngImage> UntilAsync(Func<Task> act, Func<PngImage, bool> done)
        {
            var image = Grab();
            for (var i = 0; i < Tries; i++)
            {
                await act();
                var until = DateTime.UtcNow + (_waitForScreen / Tries);
                while (DateTime.UtcNow < until)
                {
                    image = Grab();
                    if (done(image))
                    {
                        return image;
                    }

                    await Task.Delay(_poll);
                }
            }

            return image;
        }

        private PngImage Grab() => pointer.Grab((int)origin.X, (int)origin.Y, Width, Height);
    }
}
