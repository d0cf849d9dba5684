namespace Game.Configs;

public sealed partial class ConfigBuilding
{
    /// <summary>Building types; the values are stored in data and are not positional.</summary>
    public enum EType
    {
        Main = -1,
        GunnerFact = 0,
        MeleeFact = 1,
        Fence = 2,
        Gold = 3,
        TankFact = 4,
        Machinegun = 5,
        BomberFact = 6,
        FenceX3 = 7,
        Howitzer = 8,
        Supply = 9,
        Scout = 10,
        Speaker = 11,
        GoldX4 = 12,
        GoldX3 = 13,
    }
}
