/*
 * Pairs a unit's optional look with its component providers, empty by default.
 */
using Game.Configs.Looks;
using Game.Configs.Providers;

namespace Game.Configs;

/// <summary>One unit type.</summary>
public sealed partial class ConfigUnit
{
    public SpriteLook? Pref;

    public CompPr[] Comps = [];
}
