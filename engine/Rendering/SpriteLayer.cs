using System.Numerics;

namespace Engine.Rendering;

/// <summary>A procedural shape painted over a sprite, in the same picture: its centre in pixels from the
/// sprite's lower-left corner. Lets one sprite carry small marks that change together with it.</summary>
public readonly record struct SpriteLayer(Sprite Sprite, Vector2 Centre);
