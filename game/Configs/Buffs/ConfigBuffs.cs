namespace Game.Configs.Buffs;

/// <summary>
/// The buffs, one map per family, and the merged table by type that everything else reads, built on first use.
/// </summary>
public sealed partial class ConfigBuffs
{
    /// <summary>A choice card shows one star per level, and it has this many.</summary>
    public const int MaxLvls = 3;

    public Dictionary<EType, ConfigBuff_1F> TypeTo1FBuff = [];

    public Dictionary<EType, ConfigBuff_1F_1SP> TypeTo1F1SpBuff = [];

    public Dictionary<EType, ConfigBuff_1F_2SP> TypeTo1F2SpBuff = [];

    public Dictionary<EType, ConfigBuff_2F> TypeTo2FBuff = [];

    public Dictionary<EType, ConfigBuff_2F_1SP> TypeTo2F1SpBuff = [];

    public Dictionary<EType, ConfigBuff_Empty> TypeToEmptyBuff = [];

    public Dictionary<ERarity, RarityDesc> RarityToDesc = [];

    /// <summary>Rerolls one buff choice allows; the remote configuration replaces it at start-up.</summary>
    public int RerollsCount;

    private Dictionary<EType, IConfigBuff>? _allBuffs;

    public IReadOnlyDictionary<EType, IConfigBuff> AllBuffs => BuildAllBuffs();

    /// <summary>The buff of a type; a type no family holds is a key-not-found error.</summary>
    public IConfigBuff GetBuff(EType type) => BuildAllBuffs()[type];

    /// <summary>Every family's entries, keyed by the family map's key, in family order.</summary>
    public IEnumerable<KeyValuePair<EType, IConfigBuff>> FamilyEntries()
    {
        foreach (var (type, buff) in TypeTo1FBuff)
            yield return new(type, buff);
        foreach (var (type, buff) in TypeTo1F1SpBuff)
            yield return new(type, buff);
        foreach (var (type, buff) in TypeTo1F2SpBuff)
            yield return new(type, buff);
        foreach (var (type, buff) in TypeTo2FBuff)
            yield return new(type, buff);
        foreach (var (type, buff) in TypeTo2F1SpBuff)
            yield return new(type, buff);
        foreach (var (type, buff) in TypeToEmptyBuff)
            yield return new(type, buff);
    }

    private Dictionary<EType, IConfigBuff> BuildAllBuffs()
    {
        if (_allBuffs != null)
            return _allBuffs;

        var all = new Dictionary<EType, IConfigBuff>();
        foreach (var (type, buff) in FamilyEntries())
        {
            // a failed build keeps no half table: every later read fails the same way instead of missing buffs
            if (!all.TryAdd(type, buff))
                throw new ArgumentException("Buff with type " + type + " already exist");
        }

        _allBuffs = all;
        return all;
    }
}
