namespace Game.Configs;

public sealed partial class ConfigProj
{
    /// <summary>A: fired by allied units, E: by enemy units, B: by buildings.</summary>
    public enum EType
    {
        ProjAGunner = 0,
        ProjABomber = 3,
        ProjEGunner = 1,
        ProjEBomber = 4,
        ProjBMachinegun = 2,
        ProjBHowitzer = 5,
    }
}
