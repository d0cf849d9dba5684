using System.Buffers.Binary;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A picture to draw: a procedural shape (with fill and outline colours) or a small PNG file. Its size is
/// in pixels; <see cref="PixelsPerUnit"/> turns pixels into world units. Headless, an image sprite keeps
/// only its size; the window host loads its pixels.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    private static int _lastId;

    public Sprite(string name, SpriteShape shape, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!(size.X > 0f && size.Y > 0f && float.IsFinite(size.X) && float.IsFinite(size.Y)))
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, "a sprite needs a positive, finite size");
        }

        Name = name;
        Shape = shape;
        Size = size;
        Id = Interlocked.Increment(ref _lastId);
    }

    /// <summary>Unique in the process, for backends that cache what they made of a sprite.</summary>
    public int Id { get; }

    public string Name { get; }

    public SpriteShape Shape { get; }

    /// <summary>Width and height in pixels.</summary>
    public Vector2 Size { get; }

    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    /// <summary>The point the sprite is placed by, as fractions of its size from the lower-left corner.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    public Color Fill { get; init; } = Color.White;

    public Color Outline { get; init; } = Color.White;

    /// <summary>Outline width in pixels; 0 draws none.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>Corner radius of a rounded rectangle, in pixels.</summary>
    public float CornerRadius { get; init; }

    /// <summary>Width of a ring's band, in pixels.</summary>
    public float RingWidth { get; init; }

    /// <summary>A polygon's corners in pixels from the lower-left corner of the sprite, counter-clockwise.</summary>
    public IReadOnlyList<Vector2> Points { get; init; } = [];

    /// <summary>Procedural shapes painted over this one, in order, clipped to its size.</summary>
    public IReadOnlyList<SpriteLayer> Layers { get; init; } = [];

    /// <summary>A short text the window draws on the sprite's middle, always upright; none draws nothing.</summary>
    public string? Label { get; init; }

    public Color LabelColor { get; init; } = Color.White;

    /// <summary>Label glyph size in sprite pixels; drawn scaled with the sprite.</summary>
    public float LabelSize { get; init; }

    /// <summary>The PNG file of an image sprite.</summary>
    public string? ImagePath { get; init; }

    /// <summary>A renderer float property that, when set, gives the drawn radius in local units
    /// (a range circle drawn at a radius the game sets), or null.</summary>
    public string? RadiusProperty { get; init; }

    /// <summary>Size in world units, at this sprite's pixels per unit.</summary>
    public Vector2 UnitSize => Size / PixelsPerUnit;

    public static Sprite Rectangle(string name, Vector2 size, Color fill) => new(name, SpriteShape.Rectangle, size) { Fill = fill };

    public static Sprite Circle(string name, float diameter, Color fill) => new(name, SpriteShape.Circle, new Vector2(diameter)) { Fill = fill };

    /// <summary>An image sprite: reads the PNG header for its size. A missing or malformed file fails here,
    /// with the path in the message, not later in a frame.</summary>
    public static Sprite FromPng(string name, string path, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default)
    {
        var size = ReadPngSize(path);
        return new Sprite(name, SpriteShape.Image, size) { ImagePath = Path.GetFullPath(path), PixelsPerUnit = pixelsPerUnit, Border = border };
    }

    public override string ToString() => Name;

    private static Vector2 ReadPngSize(string path)
    {
        // Signature (8), IHDR length and type (8), then width and height as big-endian 32-bit integers.
        Span<byte> head = stackalloc byte[24];
        using (var file = File.OpenRead(path))
        {
            if (file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length)
            {
                throw new InvalidDataException($"'{path}' is too short to be a PNG file");
            }
        }

        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!head[..8].SequenceEqual(signature) || !head[12..16].SequenceEqual("IHDR"u8))
        {
            throw new InvalidDataException($"'{path}' is not a PNG file");
        }

        var width = BinaryPrimitives.ReadInt32BigEndian(head[16..20]);
        var height = BinaryPrimitives.ReadInt32BigEndian(head[20..24]);
        if (width < 1 || height < 1)
        {
            throw new InvalidDataException($"'{path}' has an empty image");
        }

        return new Vector2(width, height);
    }
}
