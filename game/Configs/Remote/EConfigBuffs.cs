namespace Game.Configs.Remote;

public sealed class EConfigBuffs
{
    /// <summary>Keyed by the buff type's number.</summary>
    public Dictionary<int, EConfigBuff> TypeToBuff = [];

    public int RerollsCount;
}
