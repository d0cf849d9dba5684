namespace Game.Configs;

public sealed class ConfigUnits
{
    public Dictionary<ConfigUnit.EType, ConfigUnit> TypeToUnit = [];

    public string AnimWalkVar = "";

    public string AnimWalkDirVar = "";

    public string AnimWalkSpeedVar = "";

    public string AnimAttackVar = "";

    public string AnimAttackSpeedVar = "";

    public string AnimShowVar = "";

    /// <summary>Peak tint alpha of the hit flash.</summary>
    public float AnimDmgStrength;

    /// <summary>Flash progress gained per second.</summary>
    public float AnimDmgSpeed;

    public float AnimFlipSpeed;
}
