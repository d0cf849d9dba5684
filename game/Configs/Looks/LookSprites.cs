using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Configs.Looks;

/// <summary>
/// Turns content looks into engine sprites, one sprite per look (looks are shared, read-only content), and
/// adds renderers that show them. Looks are in world units; sprites in pixels at the default pixels per unit.
/// </summary>
public sealed class LookSprites
{
    private const float Ppu = Sprite.DefaultPixelsPerUnit;
    private const float MarkSize = 0.12f;
    private const float MarkGap = 0.04f;

    private static Color MarkColour => new(1f, 0.84f, 0.25f);

    private readonly Dictionary<SpriteLook, Sprite> _sprites = new(ReferenceEqualityComparer.Instance);
    private Sprite? _mark;

    public Sprite Get(SpriteLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        if (!_sprites.TryGetValue(look, out var sprite))
        {
            _sprites[look] = sprite = Make(look, look.Shape.ToString());
        }

        return sprite;
    }

    /// <summary>A child object named <paramref name="name"/> under <paramref name="parent"/> showing the look, its turn and level marks.</summary>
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

        AddMarks(go, look);
        return renderer;
    }

    public static Sprite Make(SpriteLook look, string name)
    {
        ArgumentNullException.ThrowIfNull(look);
        var size = look.Size * Ppu;
        var fill = ParseColour(look.Fill);
        var outline = look.Outline is null ? fill : ParseColour(look.Outline);
        var outlineWidth = look.Outline is null ? 0f : look.OutlineWidth * Ppu;
        return look.Shape switch
        {
            ELookShape.Rect => new Sprite(name, SpriteShape.Rectangle, size) { Fill = fill, Outline = outline, OutlineWidth = outlineWidth },
            ELookShape.RoundedRect => new Sprite(name, SpriteShape.RoundedRectangle, size)
            {
                Fill = fill,
                Outline = outline,
                OutlineWidth = outlineWidth,
                CornerRadius = look.Corner * Ppu,
            },
            ELookShape.Circle => new Sprite(name, SpriteShape.Circle, size) { Fill = fill, Outline = outline, OutlineWidth = outlineWidth },
            ELookShape.Ring => new Sprite(name, SpriteShape.Ring, size)
            {
                Fill = fill,
                Outline = outline,
                OutlineWidth = outlineWidth,
                RingWidth = look.Corner * Ppu,
            },
            ELookShape.Polygon => new Sprite(name, SpriteShape.Polygon, size)
            {
                Fill = fill,
                Outline = outline,
                OutlineWidth = outlineWidth,
                Points = PolygonPoints(size, look.Sides, look.Rotation),
            },
            _ => throw new ArgumentOutOfRangeException(nameof(look), look.Shape, "not a look shape"),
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

    private void AddMarks(SceneObject go, SpriteLook look)
    {
        if (look.LvlMarks <= 0)
        {
            return;
        }

        _mark ??= new Sprite("LvlMark", SpriteShape.Circle, new Vector2(MarkSize * Ppu)) { Fill = MarkColour };
        var width = (look.LvlMarks * MarkSize) + ((look.LvlMarks - 1) * MarkGap);
        var y = (-look.Size.Y * 0.5f) + MarkSize;
        for (var i = 0; i < look.LvlMarks; i++)
        {
            var mark = go.Scene.Create("LvlMark" + i, go);
            mark.Transform.LocalPosition = new Vector3((-width * 0.5f) + (MarkSize * 0.5f) + (i * (MarkSize + MarkGap)), y, 0f);
            mark.AddComponent<SpriteRenderer>().Sprite = _mark;
        }
    }
}
