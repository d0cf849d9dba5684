/*
 * Ranks buffs by rarity; ApplyEConfig casts remote numbers to these values.
 */
namespace Game.Configs.Buffs;

public sealed partial class ConfigBuffs
{
    public enum ERarity
    {
        Common = 0,
        Rare = 1,
    }
}
