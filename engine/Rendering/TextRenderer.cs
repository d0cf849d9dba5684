using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Scenes;
using Engine.Text;

namespace Engine.Rendering;

/// <summary>
/// A text in the world: laid out in a box of <see cref="BoxSize"/> world units centred on its object,
/// drawn among sprites by sorting layer and order. Text lays out in font pixels, <see cref="UnitsPerPixel"/>
/// world units each. The box follows the object's position and scale; text is drawn upright.
/// </summary>
public sealed class TextRenderer : Renderer, IColorTarget
{
    // A world text shows a handful of strings over its life, like a UI text.
    private const int LayoutsKept = 8;

    private Vector2 _boxSize = new(4f, 1f);
    private float _unitsPerPixel = 0.01f;

    public TextRenderer()
    {
        Block = new TextBlock(new TextLayoutCache(TextFont.Default, LayoutsKept));
    }

    /// <summary>The string, its size in font pixels, colour, alignment, wrapping and rich-text switch.</summary>
    public TextBlock Block { get; }

    public string Value
    {
        get => Block.Text;
        set => Block.Text = value ?? string.Empty;
    }

    /// <summary>Copies the characters into the text's own buffer; the string waits until something reads <see cref="Value"/>.</summary>
    public void SetText(ReadOnlySpan<char> text) => Block.SetText(text);

    /// <summary>Multiplies every glyph's colour; what clip animations and fades change.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height of the box the text aligns in, in world units; both positive.</summary>
    public Vector2 BoxSize
    {
        get => _boxSize;
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "a text box needs a positive, finite width and height");
            }

            _boxSize = value;
        }
    }

    /// <summary>World units per font pixel; positive.</summary>
    public float UnitsPerPixel
    {
        get => _unitsPerPixel;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "units per pixel must be positive and finite");
            }

            _unitsPerPixel = value;
        }
    }

    internal override void AddDraws(DrawList list, in CameraView view)
    {
        // The characters, not the string: a text written from a buffer makes its string only when laid out.
        if (Block.Chars.IsEmpty)
        {
            return;
        }

        var flipY = false;
        if (!WorldPlacement.Place(Transform.LocalToWorld, Vector2.Zero, _boxSize, ref flipY, out var centre, out var worldSize, out _))
        {
            return;
        }

        var host = view.ToHost(centre);
        var pixels = worldSize * view.PixelsPerUnit;
        if (!view.IsVisible(host, pixels))
        {
            return;
        }

        var layoutBox = _boxSize / _unitsPerPixel;
        var layout = Block.GetLayout(layoutBox);
        list.Add(new TextDraw(layout, host - (pixels * 0.5f), pixels.X / layoutBox.X, Color));
    }
}
