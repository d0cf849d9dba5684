namespace Engine.Rendering;

/// <summary>How a sprite's pixels come about: a shape the backend draws, or an image file.</summary>
public enum SpriteShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Ring,
    Polygon,
    Image,
}
