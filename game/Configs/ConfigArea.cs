/*
 * Groups locations into an area and picks its look by key.
 */
namespace Game.Configs;

public sealed class ConfigArea
{
    /// <summary>In play order.</summary>
    public ConfigLoc[] All = [];

    public ConfigAreas.EVisual Visual;
}
