/*
 * Holds the areas and the looks they select through Visual, which areas can share.
 */
namespace Game.Configs;

public sealed partial class ConfigAreas
{
    /// <summary>In play order.</summary>
    public ConfigArea[] All = [];

    public Dictionary<EVisual, VisualDesc> VisualToDesc = [];
}
