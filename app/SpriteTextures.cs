using Engine.Rendering;
using Raylib_cs;

namespace App;

/// <summary>The window's textures of sprites, made on first draw: procedural ones painted, image ones loaded.
/// An image that fails to load is drawn as its plain size in magenta, with one message.</summary>
public sealed class SpriteTextures : IDisposable
{
    private readonly Dictionary<int, Texture2D> _byId = [];

    public Texture2D Get(Sprite sprite)
    {
        if (_byId.TryGetValue(sprite.Id, out var texture))
        {
            return texture;
        }

        texture = sprite.Shape == SpriteShape.Image ? Load(sprite) : Paint(sprite);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _byId.Add(sprite.Id, texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _byId.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        _byId.Clear();
    }

    private static unsafe Texture2D Paint(Sprite sprite)
    {
        var (width, height) = SpriteRasterizer.PixelSize(sprite);
        var pixels = SpriteRasterizer.Paint(sprite);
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
