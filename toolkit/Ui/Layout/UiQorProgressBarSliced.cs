/*
 * Turns a progress value into the filler's SizeDelta width. Both setters run TrySetup first, which
 * measures the bar only once, and kill the previous tween so that two never drive the filler
 * together. _progress holds the last requested target, not the width on screen, so the size of a
 * step is judged from target to target.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;

namespace Qor.Ui.Layout;

/// <summary>A bar whose filler's width shows a progress from 0 to 1, with an animation for larger steps.</summary>
public sealed class UiQorProgressBarSliced : Component
{
    private bool _isSetup;
    private float _maxWidth;
    private float _progress;
    private Tween? _tween;

    public float WidthMin { get; set; }

    public float OffsetRight { get; set; }

    /// <summary>Progress units per second; 0 or less sets every step without animation.</summary>
    public float AnimSpeed { get; set; } = 1f;

    public float AnimThreshold { get; set; }

    public RectTransform MainRt { get; set; } = null!;

    public RectTransform FillerRt { get; set; } = null!;

    /// <summary>
    /// Gives the whole length of the running animation, not the time left.
    /// </summary>
    public float AnimDuration => _tween is { IsActive: true, IsPlaying: true } ? _tween.FullDuration : 0f;

    public void TrySetup()
    {
        if (_isSetup)
        {
            return;
        }

        _isSetup = true;
        // This is the travel added on top of WidthMin. A 200 wide bar with OffsetRight 10 and
        // WidthMin 20 gives 170, so progress 0.5 is 20 + 85 = 105 wide.
        _maxWidth = MainRt.Rect.Width - OffsetRight - WidthMin;
        FillerRt.SizeDelta = FillerRt.SizeDelta with { X = 0f };
    }

    public Vector2 GetFillerSize(float progress) => new(WidthMin + (_maxWidth * Math.Clamp(progress, 0f, 1f)), FillerRt.SizeDelta.Y);

    public void SetWithoutAnim(float progress)
    {
        TrySetup();
        progress = Clamp01(progress);
        _tween?.Kill();
        _tween = null;
        FillerRt.SizeDelta = GetFillerSize(progress);
        _progress = progress;
    }

    public void SetWithAnim(float progress)
    {
        TrySetup();
        progress = Clamp01(progress);
        var d = MathF.Abs(progress - _progress);
        // The negated test also catches a NaN speed and keeps zero out of the division below.
        // Repeating the current target gives d = 0, which ends a running animation at its final
        // width.
        if (d <= AnimThreshold || !(AnimSpeed > 0f))
        {
            SetWithoutAnim(progress);
            return;
        }

        _tween?.Kill();
        var filler = FillerRt;
        // Duration follows the distance: 0.25 to 0.75 at speed 2 takes 0.25 seconds.
        _tween = Loop.Tweens.To(() => filler.SizeDelta, v => filler.SizeDelta = v, GetFillerSize(progress), d / AnimSpeed).SetAutoKill(false);
        _progress = progress;
    }

    // NaN counts as 0, so a bad value never reaches the filler.
    private static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
