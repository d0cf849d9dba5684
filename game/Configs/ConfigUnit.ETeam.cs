/*
 * Names the two sides a unit can be on, with fixed values.
 */
namespace Game.Configs;

public sealed partial class ConfigUnit
{
    public enum ETeam
    {
        Ally = 0,
        Enemy = 1,
    }
}
