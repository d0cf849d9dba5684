/*
 * Runs the fixture scene for a fixed number of frames in a real window, with a scripted pointer
 * and scripted view commands, and checks four screenshots. The sequence is menu shown, popup
 * shown, popup hidden, content dragged, menu hidden, with a capture after the menu opens, after
 * the popup opens, after the drag has settled and after the menu closes. Command frames, pointer
 * frames and capture frames form one timeline, so moving one may mean moving the others.
 */
using System.Numerics;
using App.Tests.UiFixture;
using Engine.Core;
using Qor.Ui.Views;

namespace App.Tests;

/// <summary>Runs the toolkit's views and scroll view in a real window under the virtual display and checks the screenshots.</summary>
[Collection(InProcessWindowCollection.Name)]
public class UiViewsWindowTests(XDisplayFixture x)
{
    /// <summary>
    /// Ten frames after the menu is asked for at frame 15; the popup and closing shots also follow
    /// their commands by ten frames.
    /// </summary>
    private const int MenuShot = 25;
    private const int PopupShot = 40;
    /// <summary>
    /// The pointer is released at frame 81, which leaves 69 frames, over a second at the fixed
    /// frame time, for the snap to finish.
    /// </summary>
    private const int ScrolledShot = 150;
    private const int ClosedShot = 165;
    /// <summary>
    /// Must lie beyond the last capture frame, or that screenshot would not be taken.
    /// </summary>
    private const int Frames = 170;

    // Screen pixels, y up: the viewport's centre is the window's, 400 px square.
    private static readonly Vector2 _dragFrom = new(270f, 500f);
    /// <summary>
    /// 200 px upwards is 400 canvas units, exactly one stripe.
    /// </summary>
    private static readonly Vector2 _dragTo = new(270f, 700f);

    [SkippableFact]
    public void Views_open_and_close_through_signals_and_a_scripted_drag_scrolls_one_snapped_stripe()
    {
        Skip.If(x.Unavailable is not null, x.Unavailable);
        NativeEnvironment.Set("DISPLAY", x.Display!);
        using var data = new TempFolder();
        var shots = new Dictionary<int, string>();
        foreach (var frame in new[] { MenuShot, PopupShot, ScrolledShot, ClosedShot })
        {
            shots[frame] = Path.Combine(data.Path, "ui_" + frame + ".png");
        }

        var engine = new EngineLoop(new EngineOptions { DataFolder = data.Path });
        var renderer = new RaylibRenderer();
        using var signals = new TerminationSignals();
        Assert.True(
            RaylibWindow.TryOpen(WindowHost.DefaultWidth, WindowHost.DefaultHeight, "ui test", renderer, signals, out var window, out var whyNot),
            whyNot);
        UiFixtureScene fixture;
        using (window)
        {
            // Declared inside the window's block so that the renderer is disposed first, while the
            // graphics context still exists.
            using var textures = renderer;
            engine.Renderer = renderer;
            fixture = UiFixtureScene.Build(engine.Scene)
                .At(UiFixtureScene.SetupFrame, p => p.GetNfSignalWrite<QorViewShowCmd>().AddNf().Set<FixtureViews.MenuView>(true))
                .At(30, p => p.GetNfSignalWrite<QorViewShowCmd>().AddNf().Set<FixtureViews.PopupView>(true))
                .At(45, p => p.GetNfSignalWrite<QorViewHideCmd>().AddNf().Set<FixtureViews.PopupView>())
                .At(155, p => p.GetNfSignalWrite<QorViewHideCmd>().AddNf().Set<FixtureViews.MenuView>());
            var scripted = new ScriptedWindow(window, Pointer, shots);
            Assert.True(new WindowLoop(engine, scripted).Run(Frames, null), "a screenshot could not be written");
        }

        Assert.Equal(new Vector2(0f, UiFixtureScene.StripeHeight), fixture.ContentPos);

        // Picture rows count from the top, so y 580 becomes row 380. The viewport covers x 70 to
        // 470 and y 280 to 680, which puts this pixel in its upper stripe.
        var probe = (120, WindowHost.DefaultHeight - 580);
        // At y 720 this pixel is 40 px above the viewport's top edge, where only the menu's
        // background should show.
        var aboveViewport = (100, WindowHost.DefaultHeight - 720);
        var menu = PngImage.Read(shots[MenuShot]);
        Assert.Equal(Rgba(UiFixtureScene.StripeA), menu[probe.Item1, probe.Item2]);
        Assert.Equal(Rgba(UiFixtureScene.MenuColour), menu[aboveViewport.Item1, aboveViewport.Item2]);

        var popup = PngImage.Read(shots[PopupShot]);
        // The 600 unit card is 300 px square around the window's centre, so (300, 500) is on it
        // and (20, 20) is well outside.
        Assert.Equal(Rgba(UiFixtureScene.PopupColour), popup[300, 500]);
        Assert.Equal(Rgba(UiFixtureScene.MenuColour), popup[20, 20]);

        // Scrolled by one stripe, the popup gone, and the content above the viewport clipped away.
        var scrolled = PngImage.Read(shots[ScrolledShot]);
        Assert.Equal(Rgba(UiFixtureScene.StripeB), scrolled[probe.Item1, probe.Item2]);
        // This pixel lay under the popup card, so seeing a stripe here shows that the popup has
        // closed.
        Assert.Equal(Rgba(UiFixtureScene.StripeB), scrolled[300, 440]);
        // The first stripe has moved up to y 680 to 880, so without the mask its colour would
        // cover this pixel.
        Assert.Equal(Rgba(UiFixtureScene.MenuColour), scrolled[aboveViewport.Item1, aboveViewport.Item2]);

        var closed = PngImage.Read(shots[ClosedShot]);
        Assert.Equal(Rgba(UiFixtureScene.Background), closed[300, 500]);
        Assert.Equal(Rgba(UiFixtureScene.Background), closed[20, 20]);
    }

    // Pressed at frame 50, moved up 200 px over 20 frames, held still for 10 and released: the glide has no speed and snaps.
    private static (Vector2, bool) Pointer(int frame) => frame switch
    {
        < 50 => (new Vector2(20f, 20f), false),
        < 70 => (Vector2.Lerp(_dragFrom, _dragTo, (frame - 50) / 20f), true),
        < 81 => (_dragTo, true),
        _ => (_dragTo, false),
    };

    /// <summary>
    /// Converts through the renderer's own colour conversion, so rounding to bytes agrees and the
    /// pixels can be compared exactly, packed with red in the top byte.
    /// </summary>
    private static uint Rgba(Color colour)
    {
        var c = RaylibRenderer.ToRaylib(colour);
        return ((uint)c.R << 24) | ((uint)c.G << 16) | ((uint)c.B << 8) | c.A;
    }
}
