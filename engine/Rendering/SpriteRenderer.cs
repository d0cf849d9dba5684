using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted, optionally mirrored. No sprite draws nothing.</summary>
public sealed class SpriteRenderer : Renderer, IColorTarget
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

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
            size = new Vector2(2f * radius);
        }

        var offset = (new Vector2(0.5f) - sprite.Pivot) * size;
        offset = new Vector2(FlipX ? -offset.X : offset.X, FlipY ? -offset.Y : offset.Y);
        var flipX = FlipX;
        var flipY = FlipY;
        if (WorldPlacement.Place(Transform.LocalToWorld, offset, size, ref flipY, out var centre, out var worldSize, out var rotation))
        {
            var host = view.ToHost(centre);
            var pixels = worldSize * view.PixelsPerUnit;
            if (view.IsVisible(host, pixels))
            {
                list.Add(new SpriteDraw(sprite, host, pixels, rotation, Color, flipX, flipY));
            }
        }
    }
}
