using Engine.Core;

namespace Engine.Animation;

/// <summary>A component whose colour a clip animates: a sprite renderer, an image, a text.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
