using System.Numerics;
using Engine.Core;

namespace Engine.Text;

/// <summary>
/// A laid-out text to draw: its rect's top-left in screen pixels (y down), the screen pixels per layout
/// pixel (a canvas's scale), and a tint that multiplies every glyph's and underline's colour.
/// </summary>
public readonly record struct TextDraw(TextLayout Layout, Vector2 Origin, float Scale, Color Tint);
