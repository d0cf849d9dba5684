/*
 * Names every buff and serves as the key of ConfigBuffs' family maps and merged table. A type may
 * sit in one family map only, as a second entry makes building the table throw, and GetBuff throws
 * for a type in none.
 */
namespace Game.Configs.Buffs;

public sealed partial class ConfigBuffs
{
    /// <summary>The buff types, positional.</summary>
    public enum EType
    {
        MeleeHp = 0,
        GunnerHp = 1,
        TankHp = 2,
        BomberHp = 3,
        MeleeDmg = 4,
        GunnerDmg = 5,
        TankDmg = 6,
        BomberDmg = 7,
        BuildingsHp = 8,
        BuildingsProgress = 9,
        WaveMb = 10,
        Mb = 11,
        MergeExp = 12,
        EnemyDeathExp = 13,
        BlockerRemoveExp = 14,
        BlockerRemovePrice = 15,
        HowitzerLowestMaxHp = 16,
        MeleeKiller = 17,
        GunnerCowboy = 18,
        MachinegunProj = 19,
        GunnerRange = 20,
        BomberRange = 21,
        MachinegunRange = 22,
        TankResistance = 23,
        BomberProjHeal = 24,
        SupplyHpRegen = 25,
    }
}
