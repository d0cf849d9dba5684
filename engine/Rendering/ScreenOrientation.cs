/*
 * Without a host-set value, Screen.Orientation yields only Portrait or LandscapeLeft.
 */
namespace Engine.Rendering;

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}
