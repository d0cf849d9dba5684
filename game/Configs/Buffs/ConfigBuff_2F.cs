/*
 * Defines the buff family with two floats per level, which ConfigBuff sums, formats and overrides
 * from remote data through these methods.
 */
using System.Globalization;
using Game.Configs.Remote;

namespace Game.Configs.Buffs;

/// <summary>Levels of two numbers.</summary>
public sealed class ConfigBuff_2F : ConfigBuff<ConfigBuff_2F.LvlDesc>
{
    public struct LvlDesc : ILvlDescription
    {
        public float FloatVar1;

        public float FloatVar2;
    }

    public override string BuildDesc(LvlDesc record, string format, bool isPercent) =>
        string.Format(CultureInfo.InvariantCulture, format, NumberText(record.FloatVar1, isPercent), NumberText(record.FloatVar2, isPercent));

    /// <summary>
    /// The numbers add up separately: levels (1, 5) and (2, 5) give (3, 10), shown as {0} and {1}.
    /// </summary>
    public override void AccumulateWith(ref LvlDesc current, LvlDesc other)
    {
        current.FloatVar1 += other.FloatVar1;
        current.FloatVar2 += other.FloatVar2;
    }

    public override void MapEDesc(ref LvlDesc record, EConfigBuff.LvlDesc remote)
    {
        record.FloatVar1 = remote.FloatVar1;
        record.FloatVar2 = remote.FloatVar2;
    }
}
