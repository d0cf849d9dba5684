using System.Numerics;
using Engine.Rendering;
using Engine.Text;

namespace Engine.Ui;

/// <summary>A text laid out in its rect, in canvas units, and drawn at the canvas's scale.</summary>
public sealed class Text : Graphic
{
    // A text shows a handful of strings over its life; its own small cache keeps lookups off shared state.
    private const int LayoutsKept = 8;

    public Text()
    {
        Block = new TextBlock(new TextLayoutCache(TextFont.Default, LayoutsKept));
        RaycastTarget = false;
    }

    /// <summary>The string, its size, colour, alignment, wrapping and rich-text switch, and its preferred sizes.</summary>
    public TextBlock Block { get; }

    public string Value
    {
        get => Block.Text;
        set => Block.Text = value ?? string.Empty;
    }

    /// <summary>Shows the characters as <see cref="Value"/> would, with no string until one is read.</summary>
    public void SetText(ReadOnlySpan<char> text) => Block.SetText(text);

    public float PreferredWidth => Block.PreferredWidth;

    public float PreferredHeight => Block.PreferredHeight;

    internal override void AddDraws(DrawList list, float alpha, int screenHeight)
    {
        if (Block.Chars.IsEmpty)
        {
            return;
        }

        var rt = RectTransform;
        var rect = rt.Rect;
        var flipY = false;
        if (!WorldPlacement.Place(rt.LocalToWorld, rect.Center, rect.Size, ref flipY, out var centre, out var size, out _))
        {
            return;
        }

        var layout = Block.GetLayout(rect.Size);
        var scale = rect.Width > 0f ? size.X / rect.Width : size.Y / MathF.Max(rect.Height, 1f);
        var topLeft = new Vector2(centre.X - (size.X * 0.5f), screenHeight - (centre.Y + (size.Y * 0.5f)));
        var tint = Color * Tint;
        list.Add(new TextDraw(layout, topLeft, scale, tint.WithAlpha(tint.A * alpha)));
    }
}
