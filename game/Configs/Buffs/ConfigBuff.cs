using Game.Configs.Looks;
using Game.Configs.Remote;
using Game.Shared.Text;
using Qor.Services.Localization;

namespace Game.Configs.Buffs;

/// <summary>A buff whose levels carry records of type <typeparamref name="T"/>; the family decides what a record holds.</summary>
public abstract class ConfigBuff<T> : IConfigBuff
    where T : struct, ConfigBuff<T>.ILvlDescription
{
    public ConfigBuffs.EType Type;

    public float Weight = 1f;

    public ConfigBuffs.ERarity Rarity;

    public ConfigBuffs.EView View;

    public SpriteLook? MainSprite;

    public SpriteLook? PreviewSprite;

    public SpriteLook? HeaderIcon;

    /// <summary>The description format; {0} and {1} take the level's numbers.</summary>
    public QorLocKey Desc;

    /// <summary>Level 0 first.</summary>
    public T[] LvlDescs = [];

    /// <summary>Numbers are shown multiplied by 100.</summary>
    public bool IsPercent;

    /// <summary>A level's description shows the sum of all levels up to it.</summary>
    public bool IsTotal;

    /// <summary>Marks a family's level record.</summary>
    public interface ILvlDescription
    {
    }

    public float GetWeight() => Weight;

    public ConfigBuffs.EType GetEType() => Type;

    public ConfigBuffs.ERarity GetERarity() => Rarity;

    public ConfigBuffs.EView GetEView() => View;

    public SpriteLook? GetSprite() => MainSprite;

    public SpriteLook? GetPreviewSprite() => PreviewSprite;

    public SpriteLook? GetHeaderIcon() => HeaderIcon;

    public virtual string GetDesc(int lvl)
    {
        var record = IsTotal ? GetFullBuff(lvl + 1) : LvlDescs[lvl];
        return BuildDesc(record, Desc.Localized(), IsPercent);
    }

    public virtual int GetLvlsCount() => LvlDescs.Length;

    /// <summary>The records of the first <paramref name="lvl"/> levels added up; 0 or less gives the empty record.</summary>
    public T GetFullBuff(int lvl)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(lvl, LvlDescs.Length);
        var record = default(T);
        for (var i = 0; i < lvl; i++)
            AccumulateWith(ref record, LvlDescs[i]);
        return record;
    }

    public void ApplyEConfig(EConfigBuff remote)
    {
        Weight = remote.Weight;
        Rarity = (ConfigBuffs.ERarity)remote.Rarity;
        if (LvlDescs == null || remote.LvlDescs == null)
            return;

        if (LvlDescs.Length != remote.LvlDescs.Length)
            Array.Resize(ref LvlDescs, remote.LvlDescs.Length);
        for (var j = 0; j < remote.LvlDescs.Length; j++)
            MapEDesc(ref LvlDescs[j], remote.LvlDescs[j]);
    }

    public abstract string BuildDesc(T record, string format, bool isPercent);

    public abstract void AccumulateWith(ref T current, T other);

    public abstract void MapEDesc(ref T record, EConfigBuff.LvlDesc remote);

    /// <summary>A number as the description shows it.</summary>
    protected static string NumberText(float value, bool isPercent) => NumbStrHelper.ToStr(isPercent ? value * 100f : value, false, 3, 2);
}
