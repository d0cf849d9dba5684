/*
 * Starts UI tweens from extension methods, finding the runner through the target's own loop. Rect
 * tweens meet in Make, which rents, sets up and launches; fades go to the runner's Fade. The tween
 * returned first moves in the next frame, so delay, ease and callbacks can still be chained onto
 * it.
 */
using System.Numerics;
using Engine.Ui;

namespace Engine.Tweens;

/// <summary>Tweens of rect transforms, canvas groups and images, made on their engine's tween runner.</summary>
public static class UiTweens
{
    public static Tween TweenSizeDelta(this RectTransform rect, Vector2 end, float duration) =>
        Make(rect, RectProperty.SizeDelta, end, duration);

    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 end, float duration) =>
        Make(rect, RectProperty.AnchoredPosition, end, duration);

    /// <summary>The anchored position's y alone.</summary>
    public static Tween TweenAnchoredY(this RectTransform rect, float end, float duration) =>
        Make(rect, RectProperty.AnchoredY, new Vector2(0f, end), duration);

    public static Tween Fade(this CanvasGroup group, float end, float duration)
    {
        // Needed before group.Loop is read; the runner's own null check would come too late.
        ArgumentNullException.ThrowIfNull(group);
        return group.Loop.Tweens.Fade(group, end, duration);
    }

    /// <summary>The image's alpha; its colour stays.</summary>
    public static Tween Fade(this Image image, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(image);
        return image.Loop.Tweens.Fade(image, end, duration);
    }

    private static Tween Make(RectTransform rect, RectProperty property, Vector2 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var runner = rect.Owner.Scene.Loop.Tweens;
        var tween = runner.Rent<RectTween>();
        // A rented tween may be a reused one that was cleared, so it needs its target and end
        // before Launch makes it active.
        tween.Setup(rect, property, end);
        return runner.Launch(tween, duration, TweenRunner.DefaultEase);
    }
}
