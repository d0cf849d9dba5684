/*
 * Pairs an effect's optional look with its component providers, empty by default.
 */
using Game.Configs.Looks;
using Game.Configs.Providers;

namespace Game.Configs;

/// <summary>One visual effect type.</summary>
public sealed partial class ConfigEffect
{
    public SpriteLook? Pref;

    public CompPr[] Comps = [];
}
