namespace Game.Configs;

public sealed partial class ConfigBuildings
{
    /// <summary>Building properties that the description view lists, each with a localized line format.</summary>
    public enum ECompLoc
    {
        Hp = 0,
        Progress = 1,
        ProgressRangeAttack = 2,
        Target = 3,
        RangeAttack = 4,
        WaveGoldReward = 5,
        ProgressAffect = 6,
        RangeAffect = 7,
        RerollDiscount = 8,
    }
}
