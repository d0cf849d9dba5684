using System.Numerics;
using Engine.Core;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// An orthographic camera looking down the z axis, world y up, at its object's position. It draws into
/// its viewport: a rect of the screen in fractions (x, y from the lower-left corner). Cameras draw in
/// ascending <see cref="Depth"/>; one that draws no sprites only fills its viewport (a camera for bars).
/// </summary>
public sealed class Camera : Component
{
    private float _orthographicSize = 5f;
    private Rect _viewport = new(0f, 0f, 1f, 1f);

    /// <summary>Half the viewport's height in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "orthographic size must be positive and finite");
            }

            _orthographicSize = value;
        }
    }

    /// <summary>Normalised viewport rect; clamped into the unit square.</summary>
    public Rect Viewport
    {
        get => _viewport;
        set
        {
            var min = Vector2.Clamp(value.Min, Vector2.Zero, Vector2.One);
            var max = Vector2.Clamp(value.Max, min, Vector2.One);
            _viewport = Rect.FromMinMax(min, max);
        }
    }

    public float Depth { get; set; }

    public Color Background { get; set; } = new(0.1f, 0.1f, 0.15f);

    /// <summary>Fill the viewport with <see cref="Background"/> before drawing.</summary>
    public bool ClearsViewport { get; set; } = true;

    public bool DrawsSprites { get; set; } = true;

    /// <summary>The viewport in screen pixels, y up from the lower-left corner.</summary>
    public Rect PixelRect
    {
        get
        {
            var screen = Loop.Screen;
            return new Rect(_viewport.X * screen.Width, _viewport.Y * screen.Height, _viewport.Width * screen.Width, _viewport.Height * screen.Height);
        }
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => PixelRect.Height / (2f * _orthographicSize);

    /// <summary>A world point in screen pixels (y up); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = View();
        var p = view.ToScreen(new Vector2(world.X, world.Y));
        return new Vector3(p, world.Z - Transform.Position.Z);
    }

    /// <summary>A screen point (pixels, y up) in the world; z is taken as the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var view = View();
        var p = view.ToWorld(new Vector2(screen.X, screen.Y));
        return new Vector3(p, Transform.Position.Z + screen.Z);
    }

    internal CameraView View()
    {
        var position = Transform.Position;
        return new CameraView(PixelRect, new Vector2(position.X, position.Y), PixelsPerUnit, Loop.Screen.Height);
    }
}
