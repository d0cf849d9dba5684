/*
 * Translates the engine's draw calls into Raylib calls between BeginFrame, which opens the frame
 * and paints the background, and EndFrame, which adds the pointer and presents it. Sprite textures
 * come from one cache and glyphs from one atlas per font, both kept from frame to frame. Sprites
 * and images are placed by their centre, with half the size as Raylib's origin, so they turn about
 * their middle. A capture asked for through CapturePath is taken in EndFrame, once the rest is
 * drawn.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.Ui;
using Raylib_cs;

namespace App;

/// <summary>Draws the engine's draw list: the test pattern underneath, each camera's sprites, the canvases'
/// images and texts with their clipping, then the pointer on top.</summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly SpriteTextures _textures = new();
    private readonly Dictionary<TextFont, RaylibFontAtlas> _fonts = [];
    private long _framesDrawn;

    /// <summary>Set to write the next frame drawn to this PNG file.</summary>
    public string? CapturePath { get; set; }

    /// <summary>
    /// Latches: EndFrame only ever ORs a failure in, so a later successful capture does not clear
    /// it.
    /// </summary>
    public bool CaptureFailed { get; private set; }

    public void BeginFrame(int screenWidth, int screenHeight)
    {
        _framesDrawn++;
        Raylib.BeginDrawing();
        TestPattern.DrawBackground(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), _framesDrawn);
    }

    public void BeginCamera(in CameraDraw camera)
    {
        // A camera that does not clear leaves the test pattern, or what an earlier camera drew,
        // visible behind its sprites.
        if (camera.Clear)
        {
            Raylib.DrawRectangleRec(ToRaylib(camera.Viewport), ToRaylib(camera.Background));
        }
    }

    public void DrawSprite(in SpriteDraw sprite)
    {
        var texture = _textures.Get(sprite.Sprite);
        // A negative source width or height makes Raylib mirror the texture on that axis; the
        // destination stays the same.
        var source = new Rectangle(0f, 0f, sprite.FlipX ? -texture.Width : texture.Width, sprite.FlipY ? -texture.Height : texture.Height);
        // With half the size as origin, a 100 by 60 sprite centred at (200, 150) covers x 150 to
        // 250 and y 120 to 180 when unrotated.
        var dest = new Rectangle(sprite.Centre, sprite.Size);
        // For a flash overlay the colour's alpha means flash strength, not opacity, which is why
        // the body below is drawn with alpha 1.
        if (sprite.Shading != SpriteShading.FlashOverlay)
        {
            Raylib.DrawTexturePro(texture, source, dest, sprite.Size / 2f, sprite.Rotation, ToRaylib(sprite.Color));
        }
        else
        {
            // Opaque first, then the white silhouette blended over it by the flash strength.
            Raylib.DrawTexturePro(texture, source, dest, sprite.Size / 2f, sprite.Rotation, ToRaylib(sprite.Color.WithAlpha(1f)));
            if (sprite.Color.A > 0f)
            {
                var white = _textures.GetWhite(sprite.Sprite);
                Raylib.DrawTexturePro(white, source, dest, sprite.Size / 2f, sprite.Rotation, ToRaylib(Engine.Core.Color.White.WithAlpha(sprite.Color.A)));
            }
        }

        if (sprite.Sprite.Label is { Length: > 0 } label)
        {
            DrawLabel(sprite, label);
        }
    }

    public void DrawImage(in ImageDraw image)
    {
        var colour = ToRaylib(image.Color);
        if (image.Sprite is not { } sprite)
        {
            // Only Dest is used, so the source rect passed in has no effect on the result.
            var area = image.Type == ImageType.Filled ? FillArea(image, new Rectangle(0, 0, 1, 1)).Dest : new Rectangle(image.Centre, image.Size);
            Raylib.DrawRectanglePro(area, image.Size / 2f, image.Rotation, colour);
            return;
        }

        var texture = _textures.Get(sprite);
        var whole = new Rectangle(0f, 0f, texture.Width, texture.Height);
        switch (image.Type)
        {
            // A sliced image without a border fails this guard and is stretched whole by the
            // default case.
            case ImageType.Sliced when sprite.Border != Vector4.Zero:
                NineSlice.Draw(texture, sprite, image, colour);
                break;
            case ImageType.Filled:
                var (source, dest) = FillArea(image, whole);
                Raylib.DrawTexturePro(texture, source, dest, image.Size / 2f, image.Rotation, colour);
                break;
            default:
                Raylib.DrawTexturePro(texture, whole, new Rectangle(image.Centre, image.Size), image.Size / 2f, image.Rotation, colour);
                break;
        }
    }

    public void SetScissor(in ScissorDraw scissor)
    {
        // Ending the previous clip first flushes what was drawn under it.
        Raylib.EndScissorMode();
        if (scissor.Enabled)
        {
            var a = scissor.Area;
            // Raylib clips to whole pixels: the position rounds down and the size up, so X 10.6
            // with width 20.2 becomes 10 with width 21.
            Raylib.BeginScissorMode((int)MathF.Floor(a.X), (int)MathF.Floor(a.Y), (int)MathF.Ceiling(a.Width), (int)MathF.Ceiling(a.Height));
        }
    }

    public void DrawText(in TextDraw draw)
    {
        var layout = draw.Layout;
        var atlas = Atlas(layout.Font);
        // Get may unload the old font and load a larger one, so fetch it for each text and do not
        // keep it across calls.
        var font = atlas.Get(layout.Glyphs);
        // Glyph sizes are in em units of the layout: size 32 at scale 2 with a font factor of 1.2
        // is drawn at 76.8.
        var sizeScale = draw.Scale * atlas.LayoutToRaylibSize;
        foreach (var glyph in layout.Glyphs)
        {
            Raylib.DrawTextCodepoint(font, glyph.Codepoint, draw.Origin + (glyph.Position * draw.Scale), glyph.Size * sizeScale,
                ToRaylib(Tinted(glyph.Color, draw.Tint)));
        }

        foreach (var line in layout.Underlines)
        {
            var topLeft = draw.Origin + (line.Position * draw.Scale);
            // At least one pixel thick, so an underline does not vanish when text is scaled down.
            Raylib.DrawRectangleV(topLeft, new Vector2(line.Width * draw.Scale, MathF.Max(1f, line.Thickness * draw.Scale)),
                ToRaylib(Tinted(line.Color, draw.Tint)));
        }
    }

    /// <summary>A sprite's label, upright on its middle, sized with the drawn sprite.</summary>
    private void DrawLabel(in SpriteDraw sprite, string label)
    {
        var atlas = Atlas(TextFont.Default);
        var font = atlas.Get(label);
        // The label follows the drawn height: LabelSize 20 on a sprite 100 high, drawn 50 high,
        // gives 10 before the font factor. Abs keeps a negative height from giving a negative
        // size.
        var size = sprite.Sprite.LabelSize * MathF.Abs(sprite.Size.Y) / sprite.Sprite.Size.Y * atlas.LayoutToRaylibSize;
        // Written as a negation so that NaN, which a sprite of zero height can produce, is turned
        // away along with sizes below one pixel.
        if (!(size >= 1f))
        {
            return;
        }

        var spacing = size / 20f;
        // Must use the same size and spacing as the draw call below, or the label would sit off
        // centre.
        var extent = Raylib.MeasureTextEx(font, label, size, spacing);
        var colour = ToRaylib(Tinted(sprite.Sprite.LabelColor, sprite.Color));
        Raylib.DrawTextEx(font, label, sprite.Centre - (extent / 2f), size, spacing, colour);
    }

    /// <summary>
    /// Creates a font's atlas on first use and returns the same one afterwards, so glyphs are not
    /// rasterised again for each text.
    /// </summary>
    private RaylibFontAtlas Atlas(TextFont font)
    {
        if (!_fonts.TryGetValue(font, out var atlas))
        {
            atlas = new RaylibFontAtlas(font);
            _fonts.Add(font, atlas);
        }

        return atlas;
    }

    public void EndFrame()
    {
        // Drops a clip left on by the last canvas, which would otherwise cut the pointer.
        Raylib.EndScissorMode();
        TestPattern.DrawPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        // Has to come before EndDrawing, because the capture reads the back buffer before the
        // swap. Clearing the path makes one request write one file, even if the write failed.
        if (CapturePath is { } path)
        {
            CaptureFailed |= !ScreenCapture.TryWritePng(path);
            CapturePath = null;
        }

        Raylib.EndDrawing();
    }

    public void Dispose() => _textures.Dispose();

    public static Raylib_cs.Color ToRaylib(Engine.Core.Color c) => new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));

    private static Rectangle ToRaylib(Engine.Rendering.Rect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>The cut of a filled image: a horizontal fill keeps its left part, a vertical one its bottom
    /// part. The destination keeps the full rect's origin so rotation still turns about the rect's centre.</summary>
    private static (Rectangle Source, Rectangle Dest) FillArea(in ImageDraw image, Rectangle whole)
    {
        var amount = image.FillAmount;
        var dest = new Rectangle(image.Centre, image.Size);
        if (image.FillMethod == FillMethod.Horizontal)
        {
            return (whole with { Width = whole.Width * amount }, dest with { Width = dest.Width * amount });
        }

        // Y runs down, so keeping the bottom means moving the top edge: at amount 0.25 a 200-high
        // rect starts 150 lower and is 50 high, and a 64-texel texture is read from 48 for 16
        // texels.
        var cut = whole.Height * (1f - amount);
        var shrink = image.Size.Y * (1f - amount);
        return (whole with { Y = cut, Height = whole.Height - cut }, dest with { Y = dest.Y + shrink, Height = dest.Height - shrink });
    }

    /// <summary>
    /// Multiplies channel by channel, so a white opaque tint changes nothing and a tint alpha of
    /// 0.5 halves the opacity.
    /// </summary>
    private static Engine.Core.Color Tinted(Engine.Core.Color c, Engine.Core.Color tint) => new(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);

    /// <summary>
    /// Clamped first because a value above 1 would not fit a byte; 0.5 becomes 127.5 and rounds to
    /// 128.
    /// </summary>
    private static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
