using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>A sprite (or, without one, a plain rect) drawn over its rect: stretched, nine-sliced or filled.</summary>
public sealed class Image : Graphic
{
    /// <summary>Canvas units per sprite pixel at a sprite's pixels per unit of 100, as sliced borders are measured.</summary>
    private const float ReferencePixelsPerUnit = 100f;

    private float _fillAmount = 1f;
    private float _pixelsPerUnitMultiplier = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Fraction shown of a filled image, clamped into [0, 1].</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Larger values draw a sliced image's borders thinner.</summary>
    public float PixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "pixels per unit multiplier must be positive and finite");
            }

            _pixelsPerUnitMultiplier = value;
        }
    }

    internal override void AddDraws(DrawList list, float alpha, int screenHeight)
    {
        var rt = RectTransform;
        var rect = rt.Rect;
        var flipY = false;
        if (!WorldPlacement.Place(rt.LocalToWorld, rect.Center, rect.Size, ref flipY, out var centre, out var size, out var rotation))
        {
            return;
        }

        var colour = Color * Tint;
        var borderScale = 0f;
        if (Sprite is { } sprite)
        {
            var worldPerUnit = rect.Width > 0f ? size.X / rect.Width : 1f;
            borderScale = worldPerUnit * ReferencePixelsPerUnit / (sprite.PixelsPerUnit * _pixelsPerUnitMultiplier);
        }

        var host = new Vector2(centre.X, screenHeight - centre.Y);
        list.Add(new ImageDraw(Sprite, host, size, rotation, colour.WithAlpha(colour.A * alpha), Type, FillMethod, _fillAmount, borderScale));
    }
}
