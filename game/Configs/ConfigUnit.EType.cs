namespace Game.Configs;

public sealed partial class ConfigUnit
{
    /// <summary>Allies even, enemies odd; an enemy's value equals the wave's unit value.</summary>
    public enum EType
    {
        AMelee = 0,
        AGunner = 2,
        ATank = 4,
        ABomber = 6,
        EMelee = 1,
        EGunner = 3,
        ETank = 5,
        EBomber = 7,
    }
}
