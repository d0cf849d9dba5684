namespace Game.Configs.Remote;

/// <summary>New weight, rarity and level numbers for one buff.</summary>
public sealed partial class EConfigBuff
{
    public float Weight;

    /// <summary>The rarity's number.</summary>
    public int Rarity;

    public LvlDesc[]? LvlDescs;
}
