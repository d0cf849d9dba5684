/*
 * Maps projectile types to their configs; empty until content is read.
 */
namespace Game.Configs;

public sealed class ConfigProjs
{
    public Dictionary<ConfigProj.EType, ConfigProj> TypeToProj = [];
}
