using System.Numerics;
using Engine.Core;

namespace Engine.Text;

/// <summary>An underline: its top-left in pixels from the text rect's top-left (y down), its width and thickness.</summary>
public readonly record struct UnderlineSegment(Vector2 Position, float Width, float Thickness, Color Color);
