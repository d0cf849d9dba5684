using System.Numerics;
using Engine.Core;

namespace Engine.Text;

/// <summary>
/// One character to draw. <see cref="Position"/> is the top-left of its cell in pixels from the text
/// rect's top-left, y down: the pen's x, and the baseline minus the font's ascender at this size.
/// <see cref="Size"/> is in pixels per em.
/// </summary>
public readonly record struct GlyphQuad(int Codepoint, Vector2 Position, float Size, Color Color);
