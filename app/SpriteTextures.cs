/*
 * Keeps one GPU texture per sprite id, and a white twin for ids whose silhouette was asked for.
 * Get answers from the first cache or makes the texture through Load or Paint, sets its filter and
 * stores it; GetWhite starts from Get, so it fills both caches. Raylib needs an open window for
 * this work, and Dispose has to run before that window closes.
 */
using Engine.Rendering;
using Raylib_cs;

namespace App;

/// <summary>The window's textures of sprites, made on first draw: procedural ones painted, image ones loaded.
/// An image that fails to load is drawn as its plain size in magenta, with one message. White silhouettes (the
/// sprite's alpha, all white) are made on first use, for flash overlays.</summary>
public sealed class SpriteTextures : IDisposable
{
    private readonly Dictionary<int, Texture2D> _byId = [];
    private readonly Dictionary<int, Texture2D> _whiteById = [];

    public Texture2D Get(Sprite sprite)
    {
        if (_byId.TryGetValue(sprite.Id, out var texture))
        {
            return texture;
        }

        texture = sprite.Shape == SpriteShape.Image ? Load(sprite) : Paint(sprite);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // A magenta fallback is stored like a good texture, so a failed load is neither retried
        // nor reported again for this id.
        _byId.Add(sprite.Id, texture);
        return texture;
    }

    public Texture2D GetWhite(Sprite sprite)
    {
        if (_whiteById.TryGetValue(sprite.Id, out var white))
        {
            return white;
        }

        var image = Raylib.LoadImageFromTexture(Get(sprite));
        // Adding 255 to red, green and blue clamps each at 255, so 40 becomes 255, while alpha
        // stays as it was.
        Raylib.ImageColorBrightness(ref image, 255);
        white = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(white, TextureFilter.Bilinear);
        _whiteById.Add(sprite.Id, white);
        return white;
    }

    public void Dispose()
    {
        foreach (var texture in _byId.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        foreach (var texture in _whiteById.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        _byId.Clear();
        _whiteById.Clear();
    }

    private static unsafe Texture2D Paint(Sprite sprite)
    {
        var (width, height) = SpriteRasterizer.PixelSize(sprite);
        var pixels = SpriteRasterizer.Paint(sprite);
        // The array is pinned because Raylib reads it through a raw pointer; once the upload
        // returns, the texture no longer needs it.
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    private static Texture2D Load(Sprite sprite)
    {
        var texture = Raylib.LoadTexture(sprite.ImagePath ?? string.Empty);
        if (texture.Id != 0)
        {
            return texture;
        }

        Console.Error.WriteLine($"BaseDefence: cannot load the image of sprite '{sprite.Name}' from '{sprite.ImagePath}'");
        var fallback = Raylib.GenImageColor((int)sprite.Size.X, (int)sprite.Size.Y, Color.Magenta);
        texture = Raylib.LoadTextureFromImage(fallback);
        Raylib.UnloadImage(fallback);
        return texture;
    }
}
