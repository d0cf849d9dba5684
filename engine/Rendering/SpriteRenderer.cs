/*
 * Turns a sprite and its object's transform into SpriteDraw entries for one camera at a time.
 * AddDraws settles the size and pivot offset in local units, then the shading picks a single quad
 * or a bar of up to three. Both routes end in AddQuad, which applies the flips, places the quad in
 * the world, converts it to host pixels and drops it when it cannot reach the viewport.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, its colour read as <see cref="Shading"/> says, optionally
/// mirrored. No sprite draws nothing.</summary>
public sealed class SpriteRenderer : Renderer, IColorTarget
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public SpriteShading Shading { get; set; }

    /// <summary>The colours a <see cref="SpriteShading.BarFill"/> bar draws in.</summary>
    public BarPalette Bar { get; set; } = BarPalette.Default;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    internal override void AddDraws(DrawList list, in CameraView view)
    {
        if (Sprite is not { } sprite)
        {
            return;
        }

        var size = sprite.UnitSize;
        if (sprite.RadiusProperty is { } property && TryGetFloat(property, out var radius))
        {
            // The radius replaces the sprite's own size on both axes: 1.5 gives a 3 by 3 quad.
            size = new Vector2(2f * radius);
        }

        // From pivot to quad centre: pivot (0, 0) with size (2, 1) gives (1, 0.5).
        var offset = (new Vector2(0.5f) - sprite.Pivot) * size;
        switch (Shading)
        {
            case SpriteShading.BarFill:
                AddBar(list, view, sprite, offset, size);
                break;
            case SpriteShading.FlashOverlay:
                AddQuad(list, view, sprite, offset, size, Color, SpriteShading.FlashOverlay);
                break;
            default:
                AddQuad(list, view, sprite, offset, size, Color, SpriteShading.Tint);
                break;
        }
    }

    /// <summary>Background, trail, then fill, each part starting at the bar's left edge.</summary>
    private void AddBar(DrawList list, in CameraView view, Sprite sprite, Vector2 offset, Vector2 size)
    {
        var alpha = Color.A;
        var bar = Bar;
        AddQuad(list, view, sprite, offset, size, bar.Back.WithAlpha(bar.Back.A * alpha), SpriteShading.Tint);
        // Fill is added after the trail and covers it: with green 0.8 and red 0.5, the trail shows
        // only between those fractions.
        AddPart(list, view, sprite, offset, size, Color.G, bar.Trail.WithAlpha(bar.Trail.A * alpha));
        AddPart(list, view, sprite, offset, size, Color.R, bar.Fill.WithAlpha(bar.Fill.A * alpha));
    }

    private void AddPart(DrawList list, in CameraView view, Sprite sprite, Vector2 offset, Vector2 size, float fraction, Color color)
    {
        // NaN fails the test and draws nothing, like an empty part.
        if (!(fraction > 0f))
        {
            return;
        }

        var width = size.X * MathF.Min(fraction, 1f);
        // Shifting the centre by half the missing width holds the left edge still: width 4 at
        // fraction 0.25 leaves 1 and shifts by -1.5.
        var partOffset = offset with { X = offset.X - ((size.X - width) * 0.5f) };
        AddQuad(list, view, sprite, partOffset, size with { X = width }, color, SpriteShading.Tint);
    }

    private void AddQuad(DrawList list, in CameraView view, Sprite sprite, Vector2 offset, Vector2 size, Color color, SpriteShading shading)
    {
        // Negating the offset mirrors about the pivot, so under FlipX a bar's parts start from the
        // right edge.
        offset = new Vector2(FlipX ? -offset.X : offset.X, FlipY ? -offset.Y : offset.Y);
        var flipY = FlipY;
        if (WorldPlacement.Place(Transform.LocalToWorld, offset, size, ref flipY, out var centre, out var worldSize, out var rotation))
        {
            var host = view.ToHost(centre);
            var pixels = worldSize * view.PixelsPerUnit;
            if (view.IsVisible(host, pixels))
            {
                list.Add(new SpriteDraw(sprite, host, pixels, rotation, color, FlipX, flipY, shading));
            }
        }
    }
}
