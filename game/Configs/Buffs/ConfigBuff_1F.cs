/*
 * Defines the buff family with one float per level; ConfigBuff sums, formats and remotely
 * overrides its records through these overrides.
 */
using System.Globalization;
using Game.Configs.Remote;

namespace Game.Configs.Buffs;

/// <summary>Levels of one number.</summary>
public sealed class ConfigBuff_1F : ConfigBuff<ConfigBuff_1F.LvlDesc>
{
    public struct LvlDesc : ILvlDescription
    {
        public float FloatVar;
    }

    public override string BuildDesc(LvlDesc record, string format, bool isPercent) =>
        string.Format(CultureInfo.InvariantCulture, format, NumberText(record.FloatVar, isPercent));

    /// <summary>
    /// With levels 0.1 and 0.2, IsTotal and IsPercent, level 1 shows 30.
    /// </summary>
    public override void AccumulateWith(ref LvlDesc current, LvlDesc other) => current.FloatVar += other.FloatVar;

    public override void MapEDesc(ref LvlDesc record, EConfigBuff.LvlDesc remote) => record.FloatVar = remote.FloatVar1;
}
