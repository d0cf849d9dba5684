/*
 * Keys the visual effect types; explicit numbers keep a member's value independent of its place in
 * the list.
 */
namespace Game.Configs;

public sealed partial class ConfigEffect
{
    public enum EType
    {
        None = -2,
        Test = -1,
        DmgAmount = 0,
        Crash = 1,
        Death = 2,
        Fire = 3,
        Explosion = 4,
        Merge = 5,
        Explosion_1_25 = 6,
        BlockerRemove = 7,
        NotEnoughMoney = 8,
    }
}
