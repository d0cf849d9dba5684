/*
 * Describes a projectile by an optional look, a spawn rotation flag and its component providers.
 */
using Game.Configs.Looks;
using Game.Configs.Providers;

namespace Game.Configs;

/// <summary>One projectile type.</summary>
public sealed partial class ConfigProj
{
    public SpriteLook? Pref;

    public bool RotateToTargetAtSpawn;

    public CompPr[] Comps = [];
}
