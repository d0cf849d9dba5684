using System.Numerics;
using Engine;
using Engine.Text;
using Raylib_cs;

namespace App;

/// <summary>Draws a frame: the test pattern, the scene's debug shapes and texts over it, then the pointer on top.</summary>
public sealed class RaylibRenderer : IRenderer
{
    private readonly Dictionary<TextFont, RaylibFontAtlas> _fonts = [];
    private long _framesDrawn;
    private WorldView _view;

    /// <summary>Set to write the next frame drawn to this PNG file.</summary>
    public string? CapturePath { get; set; }

    public bool CaptureFailed { get; private set; }

    public void BeginFrame()
    {
        _view = new WorldView(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _framesDrawn++;
        Raylib.BeginDrawing();
        TestPattern.DrawBackground(_view.ScreenWidth, _view.ScreenHeight, _framesDrawn);
    }

    public void DrawShape(in ShapeDraw shape)
    {
        var centre = _view.ToScreen(shape.Center);
        var size = _view.ToScreenSize(shape.Size);
        var colour = ToRaylib(shape.Color);
        switch (shape.Kind)
        {
            case ShapeKind.Circle:
                Raylib.DrawEllipse((int)MathF.Round(centre.X), (int)MathF.Round(centre.Y), size.X / 2f, size.Y / 2f, colour);
                break;
            default:
                Raylib.DrawRectanglePro(new Rectangle(centre, size), size / 2f,
                    WorldView.ToScreenRotation(shape.RotationDegrees), colour);
                break;
        }
    }

    public void DrawText(in TextDraw draw)
    {
        var layout = draw.Layout;
        if (!_fonts.TryGetValue(layout.Font, out var atlas))
        {
            atlas = new RaylibFontAtlas(layout.Font);
            _fonts.Add(layout.Font, atlas);
        }

        var font = atlas.Get(layout.Glyphs);
        var sizeScale = draw.Scale * atlas.LayoutToRaylibSize;
        foreach (var glyph in layout.Glyphs)
        {
            Raylib.DrawTextCodepoint(font, glyph.Codepoint, draw.Origin + (glyph.Position * draw.Scale), glyph.Size * sizeScale,
                ToRaylib(Tinted(glyph.Color, draw.Tint)));
        }

        foreach (var line in layout.Underlines)
        {
            var topLeft = draw.Origin + (line.Position * draw.Scale);
            Raylib.DrawRectangleV(topLeft, new Vector2(line.Width * draw.Scale, MathF.Max(1f, line.Thickness * draw.Scale)),
                ToRaylib(Tinted(line.Color, draw.Tint)));
        }
    }

    public void EndFrame()
    {
        TestPattern.DrawPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        if (CapturePath is { } path)
        {
            CaptureFailed |= !ScreenCapture.TryWritePng(path);
            CapturePath = null;
        }

        Raylib.EndDrawing();
    }

    public static Raylib_cs.Color ToRaylib(Engine.Color c) => new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));

    private static Engine.Color Tinted(Engine.Color c, Engine.Color tint) => new(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);

    private static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
