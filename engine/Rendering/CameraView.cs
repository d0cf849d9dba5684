using System.Numerics;

namespace Engine.Rendering;

/// <summary>A camera's mapping from the world to the screen for one frame.</summary>
internal readonly record struct CameraView(Rect PixelRect, Vector2 Centre, float PixelsPerUnit, int ScreenHeight)
{
    /// <summary>World to screen pixels, y up.</summary>
    public Vector2 ToScreen(Vector2 world) => PixelRect.Center + ((world - Centre) * PixelsPerUnit);

    /// <summary>A quad of this host centre and size may reach into the viewport (a circle round it does).</summary>
    public bool IsVisible(Vector2 hostCentre, Vector2 size)
    {
        var reach = size.Length() / 2f;
        var top = ScreenHeight - PixelRect.Y - PixelRect.Height;
        return hostCentre.X + reach >= PixelRect.X && hostCentre.X - reach <= PixelRect.X + PixelRect.Width
            && hostCentre.Y + reach >= top && hostCentre.Y - reach <= top + PixelRect.Height;
    }

    /// <summary>A viewport squeezed to no height sees only its centre, rather than infinity.</summary>
    public Vector2 ToWorld(Vector2 screen) => PixelsPerUnit > 0f ? Centre + ((screen - PixelRect.Center) / PixelsPerUnit) : Centre;

    /// <summary>World to the host's pixels: origin top-left, y down.</summary>
    public Vector2 ToHost(Vector2 world)
    {
        var p = ToScreen(world);
        return new Vector2(p.X, ScreenHeight - p.Y);
    }
}
