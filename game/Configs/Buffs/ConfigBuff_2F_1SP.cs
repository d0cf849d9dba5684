/*
 * Defines the buff family with two floats and a sprite per level, plugged into ConfigBuff's
 * summing, formatting and remote override.
 */
using System.Globalization;
using Game.Configs.Looks;
using Game.Configs.Remote;

namespace Game.Configs.Buffs;

/// <summary>Levels of two numbers and one sprite.</summary>
public sealed class ConfigBuff_2F_1SP : ConfigBuff<ConfigBuff_2F_1SP.LvlDesc>
{
    public struct LvlDesc : ILvlDescription
    {
        public float FloatVar1;

        public float FloatVar2;

        public SpriteLook? SpriteVar;
    }

    public override string BuildDesc(LvlDesc record, string format, bool isPercent) =>
        string.Format(CultureInfo.InvariantCulture, format, NumberText(record.FloatVar1, isPercent), NumberText(record.FloatVar2, isPercent));

    public override void AccumulateWith(ref LvlDesc current, LvlDesc other)
    {
        current.FloatVar1 += other.FloatVar1;
        current.FloatVar2 += other.FloatVar2;
        // GetFullBuff adds levels in ascending order, so the last one's sprite remains.
        current.SpriteVar = other.SpriteVar;
    }

    /// <summary>
    /// The sprite stays local; a level that the remote data adds has none.
    /// </summary>
    public override void MapEDesc(ref LvlDesc record, EConfigBuff.LvlDesc remote)
    {
        record.FloatVar1 = remote.FloatVar1;
        record.FloatVar2 = remote.FloatVar2;
    }
}
