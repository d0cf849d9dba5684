using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>One sprite to draw, placed in host pixels (origin top-left, y down): the centre of its quad, its
/// size, its rotation about the centre in degrees clockwise, a colour read as <paramref name="Shading"/> says
/// (<see cref="SpriteShading.Tint"/> or <see cref="SpriteShading.FlashOverlay"/>; bars arrive as tinted parts) and the flips.</summary>
public readonly record struct SpriteDraw(Sprite Sprite, Vector2 Centre, Vector2 Size, float Rotation, Color Color, bool FlipX, bool FlipY,
    SpriteShading Shading = SpriteShading.Tint);
