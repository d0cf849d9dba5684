using Game.Configs.Remote;

namespace Game.Configs.Buffs;

/// <summary>A buff with one level and no numbers: its description is the text itself.</summary>
public sealed class ConfigBuff_Empty : ConfigBuff<ConfigBuff_Empty.LvlDesc>
{
    public struct LvlDesc : ILvlDescription
    {
    }

    public override string GetDesc(int lvl) => Desc.Localized();

    public override int GetLvlsCount() => 1;

    public override string BuildDesc(LvlDesc record, string format, bool isPercent) => string.Empty;

    public override void AccumulateWith(ref LvlDesc current, LvlDesc other)
    {
    }

    public override void MapEDesc(ref LvlDesc record, EConfigBuff.LvlDesc remote)
    {
    }
}
