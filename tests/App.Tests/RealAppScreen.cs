using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace App.Tests;

/// <summary>The real app's window on the X screen: acts at window pixels and repeats an act until the picture shows its
/// effect, since an act before the window is ready, or in a frame a step does not listen, goes nowhere.</summary>
public sealed partial class RealAppScreen(XTestPointer pointer, Vector2 origin)
{
    public const int Width = 540;
    public const int Height = 960;
    private const int Tries = 4;
    private static readonly TimeSpan _waitForScreen = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan _poll = TimeSpan.FromMilliseconds(100);

    /// <summary>The screen of the window whose place the app logged in <paramref name="output"/>.</summary>
    public static RealAppScreen Of(XTestPointer pointer, string output)
    {
        var match = WindowAt().Match(output);
        Assert.True(match.Success, "the app did not say where its window is: " + output);
        var origin = new Vector2(
            float.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture),
            float.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture));
        return new RealAppScreen(pointer, origin);
    }

    public Task<PngImage> ClickUntilAsync(Vector2 at, Func<PngImage, bool> done) =>
        UntilAsync(() => pointer.ClickAsync((int)(origin.X + at.X), (int)(origin.Y + at.Y)), done);

    public Task<PngImage> DragUntilAsync(Vector2 from, Vector2 to, Func<PngImage, bool> done) =>
        UntilAsync(() => pointer.DragAsync((int)(origin.X + from.X), (int)(origin.Y + from.Y), (int)(origin.X + to.X), (int)(origin.Y + to.Y)), done);

    /// <summary>The picture once it shows <paramref name="done"/>, or the last one taken when it never does.</summary>
    public async Task<PngImage> WaitForAsync(Func<PngImage, bool> done)
    {
        var image = Grab();
        var until = DateTime.UtcNow + _waitForScreen;
        while (!done(image) && DateTime.UtcNow < until)
        {
            await Task.Delay(_poll);
            image = Grab();
        }

        return image;
    }

    /// <summary>The picture once the region has stopped changing between two looks, so animations have ended.</summary>
    public async Task<PngImage> SettledAsync(Func<PngImage, uint[]> region)
    {
        var previous = region(Grab());
        return await WaitForAsync(image =>
        {
            var now = region(image);
            var isSame = now.AsSpan().SequenceEqual(previous);
            previous = now;
            return isSame;
        });
    }

    public PngImage Grab() => pointer.Grab((int)origin.X, (int)origin.Y, Width, Height);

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

    [GeneratedRegex(@"window open at (-?\d+),(-?\d+)")]
    private static partial Regex WindowAt();
}
