/*
 * Cuts the texture and the destination rect at four x and four y positions each, then draws the
 * nine cells between them. Borders start in sprite pixels and are converted twice: by texScale
 * into texels for the source, and by BorderScale into the destination's units.
 * RaylibRenderer.DrawImage comes here for sliced images whose border is not zero.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace App;

/// <summary>Draws a sliced image as nine pieces: corners at their border size, edges stretched along one
/// axis, the centre along both. Borders shrink evenly when the rect is smaller than both borders.</summary>
public static class NineSlice
{
    public static void Draw(Texture2D texture, Sprite sprite, in ImageDraw image, Color colour)
    {
        // Texels per sprite pixel: a 1024-texel texture for a 2048-wide sprite gives 0.5, so a
        // 40-pixel border covers 20 texels.
        var texScale = new Vector2(texture.Width / sprite.Size.X, texture.Height / sprite.Size.Y);
        var border = sprite.Border; // left, bottom, right, top in sprite pixels
        var destLeft = border.X * image.BorderScale;
        var destRight = border.Z * image.BorderScale;
        var destTop = border.W * image.BorderScale;
        var destBottom = border.Y * image.BorderScale;
        // Two 40-wide borders in a 60-wide rect give 60 / 80 = 0.75, so each shrinks to 30; the
        // 1e-3 floor avoids dividing by zero without borders.
        var fitX = MathF.Min(1f, image.Size.X / MathF.Max(destLeft + destRight, 1e-3f));
        var fitY = MathF.Min(1f, image.Size.Y / MathF.Max(destTop + destBottom, 1e-3f));
        destLeft *= fitX;
        destRight *= fitX;
        destTop *= fitY;
        destBottom *= fitY;

        var origin = image.Centre - (image.Size / 2f);
        Span<float> dx = [origin.X, origin.X + destLeft, origin.X + image.Size.X - destRight, origin.X + image.Size.X];
        Span<float> dy = [origin.Y, origin.Y + destTop, origin.Y + image.Size.Y - destBottom, origin.Y + image.Size.Y];
        Span<float> sx = [0f, border.X * texScale.X, texture.Width - (border.Z * texScale.X), texture.Width];
        Span<float> sy = [0f, border.W * texScale.Y, texture.Height - (border.Y * texScale.Y), texture.Height];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var source = new Rectangle(sx[column], sy[row], sx[column + 1] - sx[column], sy[row + 1] - sy[row]);
                var dest = new Rectangle(dx[column], dy[row], dx[column + 1] - dx[column], dy[row + 1] - dy[row]);
                // Skips cells without area, such as the middle column once shrunken borders meet.
                if (dest.Width > 0f && dest.Height > 0f && source.Width > 0f && source.Height > 0f)
                {
                    Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, colour);
                }
            }
        }
    }
}
