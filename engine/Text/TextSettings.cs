using Engine.Core;

namespace Engine.Text;

/// <summary>
/// How a text is laid out: its size in pixels per em, colour, alignment in its rect and wrapping.
/// <see cref="LineSpacing"/> multiplies the font's line height (1 is the font's own); without
/// <see cref="RichText"/> tags are shown as written.
/// </summary>
public readonly record struct TextSettings(
    float FontSize,
    Color Color,
    HorizontalAlignment Horizontal = HorizontalAlignment.Left,
    VerticalAlignment Vertical = VerticalAlignment.Top,
    bool Wrap = true,
    float LineSpacing = 1f,
    bool RichText = true);
