using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Engine.Rendering;

/// <summary>
/// One UI image in host pixels (origin top-left, y down): the centre of its rect, its size and its
/// rotation in degrees clockwise. No sprite draws a plain rect in the colour. For sliced images
/// <see cref="BorderScale"/> is host pixels per sprite border pixel; for filled ones the fill runs
/// along <see cref="FillMethod"/> up to <see cref="FillAmount"/> of the rect.
/// </summary>
public readonly record struct ImageDraw(
    Sprite? Sprite,
    Vector2 Centre,
    Vector2 Size,
    float Rotation,
    Color Color,
    ImageType Type,
    FillMethod FillMethod,
    float FillAmount,
    float BorderScale);
