/*
 * Checks the shortcut methods that tween a property of a rect transform, camera, canvas group or
 * image from its present value to a given end. A test builds its target in the UI fixture and
 * passes the tween to `HalfThenEnd`, which steps the fixture's host and runs one check midway and
 * one after the end. The fixture is made anew for a test and disposed after it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Ui;
using Engine.Tweens;
using Engine.Ui;

namespace Engine.Tests.Tweens;

public sealed class ShortcutTweenTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The rect starts with a size delta of (10, 20) and an anchored position of (30, 40), from
    /// which the halfway values below follow.
    /// </summary>
    private RectTransform Rect() =>
        _ui.Rect("r", _ui.Canvas("c").Owner, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10f, 20f), new(30f, 40f));

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>Half-way on a linear ease after 0.5 s of a 1 s tween, then the end value once it is over.</summary>
    private void HalfThenEnd(Tween tween, Action halfway, Action end)
    {
        // The linear ease replaces the default before the first step, so halfway is the plain
        // average of start and end.
        tween.SetEase(Ease.Linear);
        _ui.T.Host.TimeStep = 0.25f;
        _ui.T.Host.Step(2);
        halfway();
        // Two steps reach the end at 1 s. The third shows that the value stays there once the
        // tween is over.
        _ui.T.Host.Step(3);
        end();
    }

    [Fact]
    public void Size_delta_reaches_its_end()
    {
        var rt = Rect();
        HalfThenEnd(rt.TweenSizeDelta(new(110f, 220f), 1f), () => Near(new(60f, 120f), rt.SizeDelta), () => Near(new(110f, 220f), rt.SizeDelta));
    }

    [Fact]
    public void Anchored_position_reaches_its_end()
    {
        var rt = Rect();
        HalfThenEnd(rt.TweenAnchoredPosition(new(-30f, 0f), 1f), () => Near(new(0f, 20f), rt.AnchoredPosition), () => Near(new(-30f, 0f), rt.AnchoredPosition));
    }

    [Fact]
    public void Anchored_y_leaves_x_to_whatever_else_moves_it()
    {
        var rt = Rect();
        // Y runs from 40 to 140 and so stands at 90 halfway. X is overwritten at that point and
        // must still be 5 at the end, which fails if the tween writes the whole vector back.
        HalfThenEnd(
            rt.TweenAnchoredY(140f, 1f),
            () =>
            {
                Near(new(30f, 90f), rt.AnchoredPosition);
                rt.AnchoredPosition = rt.AnchoredPosition with { X = 5f };
            },
            () => Near(new(5f, 140f), rt.AnchoredPosition));
    }

    [Fact]
    public void Orthographic_size_reaches_its_end_and_an_overshooting_ease_stays_positive()
    {
        var camera = _ui.T.Scene.Create("camera").AddComponent<Camera>();
        camera.OrthographicSize = 10f;
        HalfThenEnd(camera.TweenOrthographicSize(4f, 1f), () => Assert.Equal(7f, camera.OrthographicSize, 3), () => Assert.Equal(4f, camera.OrthographicSize, 3));

        // Back easing dips below its start: 0.01 to 20 with in-back would pass through zero.
        camera.OrthographicSize = 0.01f;
        camera.TweenOrthographicSize(20f, 1f).SetEase(Ease.InBack);
        // The time step is still 0.25 s from the call above. In-back is about −0.064 there, so
        // plain interpolation would give roughly −1.27, and the size has to be held above zero.
        _ui.T.Host.Step();
        Assert.True(camera.OrthographicSize > 0f);
    }

    [Fact]
    public void Canvas_group_alpha_reaches_its_end()
    {
        var group = Rect().Owner.AddComponent<CanvasGroup>();
        HalfThenEnd(group.Fade(0f, 1f), () => Assert.Equal(0.5f, group.Alpha, 3), () => Assert.Equal(0f, group.Alpha));
    }

    [Fact]
    public void Image_alpha_reaches_its_end_and_keeps_the_colour()
    {
        var image = Rect().Owner.AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 0f);
        // The end check compares the whole colour, so a fade that disturbed red, green or blue
        // would fail.
        HalfThenEnd(image.Fade(1f, 1f), () => Assert.Equal(0.5f, image.Color.A, 3), () => Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), image.Color));
    }
}
