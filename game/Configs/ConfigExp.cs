namespace Game.Configs;

public sealed class ConfigExp
{
    /// <summary>Experience needed to leave each level, by level; entry 0 is never read; the last entry repeats.</summary>
    public int[] LvlToNeedExp = [];
}
