/*
 * Names the looks that ConfigArea.Visual selects and ConfigAreas.VisualToDesc describes.
 */
namespace Game.Configs;

public sealed partial class ConfigAreas
{
    public enum EVisual
    {
        Forest = 0,
        Winter = 1,
        Desert = 2,
    }
}
