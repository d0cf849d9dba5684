using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Configs.Looks;

/// <summary>
/// Turns content looks into engine sprites, one sprite per look (looks are shared, read-only content), and
/// adds renderers that show them. Looks are in world units; sprites in pixels at the default pixels per unit.
/// A sprite carries its look's level marks and label, so swapping a level's sprite swaps them too.
/// </summary>
public sealed class LookSprites
{
    private const float Ppu = Sprite.DefaultPixelsPerUnit;
    private const float MarkSize = 0.2f;
    private const float MarkGap = 0.05f;
    private const float MarkLift = 0.03f;

    // Label glyphs take this share of the look's height, and no more than its width allows.
    private const float LabelHeight = 0.42f;
    private const float LabelWidth = 0.9f;
    private const float GlyphWidth = 0.62f;

    private static Color MarkColour => new(1f, 0.84f, 0.25f);

    private static Color MarkEdge => new(0.25f, 0.16f, 0f);

    private readonly Dictionary<SpriteLook, Sprite> _sprites = new(ReferenceEqualityComparer.Instance);

    public Sprite Get(SpriteLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        if (!_sprites.TryGetValue(look, out var sprite))
        {
            _sprites[look] = sprite = Make(look, look.Shape.ToString());
        }

        return sprite;
    }

    /// <summary>A child object named <paramref name="name"/> under <paramref name="parent"/> showing the look and its turn.</summary>
    public SpriteRenderer AddRenderer(SceneObject parent, string name, SpriteLook? look)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = parent.Scene.Create(name, parent);
        var renderer = go.AddComponent<SpriteRenderer>();
        if (look is null)
        {
            return renderer;
        }

        renderer.Sprite = Get(look);
        if (look.Shape != ELookShape.Polygon)
        {
            // Polygons carry their turn in their corners.
            go.Transform.LocalEulerAngles = new Vector3(0f, 0f, look.Rotation);
        }

        return renderer;
    }

    public static Sprite Make(SpriteLook look, string name)
    {
        ArgumentNullException.ThrowIfNull(look);
        var size = look.Size * Ppu;
        var fill = ParseColour(look.Fill);
        var outline = look.Outline is null ? fill : ParseColour(look.Outline);
        var label = string.IsNullOrEmpty(look.Label) ? null : look.Label;
        return new Sprite(name, ShapeOf(look), size)
        {
            Fill = fill,
            Outline = outline,
            OutlineWidth = look.Outline is null ? 0f : look.OutlineWidth * Ppu,
            CornerRadius = look.Shape == ELookShape.RoundedRect ? look.Corner * Ppu : 0f,
            RingWidth = look.Shape == ELookShape.Ring ? look.Corner * Ppu : 0f,
            Points = look.Shape == ELookShape.Polygon ? PolygonPoints(size, look.Sides, look.Rotation) : [],
            Layers = Marks(look, size),
            Label = label,
            LabelColor = Contrast(fill.A < 0.5f ? outline : fill),
            LabelSize = label is null ? 0f : MathF.Min(size.Y * LabelHeight, size.X * LabelWidth / (GlyphWidth * label.Length)),
        };
    }

    /// <summary>"#RRGGBB" or "#RRGGBBAA" to a colour; anything else is a format error naming the text.</summary>
    public static Color ParseColour(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            throw new FormatException("'" + text + "' is not a colour #RRGGBB or #RRGGBBAA");
        }

        if (text.Length == 7)
        {
            value = (value << 8) | 0xFF;
        }

        return new Color(Byte(value, 24), Byte(value, 16), Byte(value, 8), Byte(value, 0));
    }

    /// <summary>Corners of a regular polygon inscribed in the sprite, counter-clockwise from lower left, first corner at the top before turning.</summary>
    private static Vector2[] PolygonPoints(Vector2 size, int sides, float rotationDegrees)
    {
        var points = new Vector2[Math.Max(3, sides)];
        var half = size * 0.5f;
        var turn = rotationDegrees * MathF.PI / 180f;
        for (var i = 0; i < points.Length; i++)
        {
            var angle = (MathF.PI * 0.5f) + turn + (2f * MathF.PI * i / points.Length);
            points[i] = half + new Vector2(MathF.Cos(angle) * half.X, MathF.Sin(angle) * half.Y);
        }

        return points;
    }

    private static float Byte(uint value, int shift) => ((value >> shift) & 0xFF) / 255f;

    private static SpriteShape ShapeOf(SpriteLook look) => look.Shape switch
    {
        ELookShape.Rect => SpriteShape.Rectangle,
        ELookShape.RoundedRect => SpriteShape.RoundedRectangle,
        ELookShape.Circle => SpriteShape.Circle,
        ELookShape.Ring => SpriteShape.Ring,
        ELookShape.Polygon => SpriteShape.Polygon,
        _ => throw new ArgumentOutOfRangeException(nameof(look), look.Shape, "not a look shape"),
    };

    /// <summary>One pip per level along the bottom edge, in sprite pixels.</summary>
    private static SpriteLayer[] Marks(SpriteLook look, Vector2 size)
    {
        if (look.LvlMarks <= 0)
        {
            return [];
        }

        var pip = new Sprite("LvlMark", SpriteShape.Circle, new Vector2(MarkSize * Ppu)) { Fill = MarkColour, Outline = MarkEdge, OutlineWidth = 3f };
        var marks = new SpriteLayer[look.LvlMarks];
        var step = (MarkSize + MarkGap) * Ppu;
        var first = (size.X * 0.5f) - ((marks.Length - 1) * step * 0.5f);
        for (var i = 0; i < marks.Length; i++)
        {
            marks[i] = new SpriteLayer(pip, new Vector2(first + (i * step), ((MarkSize * 0.5f) + MarkLift) * Ppu));
        }

        return marks;
    }

    /// <summary>Near black on light fills, near white on dark ones.</summary>
    private static Color Contrast(Color fill)
    {
        var luma = (0.299f * fill.R) + (0.587f * fill.G) + (0.114f * fill.B);
        return luma > 0.55f ? new Color(0.08f, 0.08f, 0.1f) : new Color(1f, 1f, 1f);
    }
}
