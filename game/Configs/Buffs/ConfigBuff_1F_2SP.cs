/*
 * Defines the buff family with one float and two sprites per level, plugged into ConfigBuff's
 * summing, formatting and remote override.
 */
using System.Globalization;
using Game.Configs.Looks;
using Game.Configs.Remote;

namespace Game.Configs.Buffs;

/// <summary>Levels of one number and two sprites.</summary>
public sealed class ConfigBuff_1F_2SP : ConfigBuff<ConfigBuff_1F_2SP.LvlDesc>
{
    public struct LvlDesc : ILvlDescription
    {
        public float FloatVar;

        public SpriteLook? SpriteVar1;

        public SpriteLook? SpriteVar2;
    }

    public override string BuildDesc(LvlDesc record, string format, bool isPercent) =>
        string.Format(CultureInfo.InvariantCulture, format, NumberText(record.FloatVar, isPercent));

    public override void AccumulateWith(ref LvlDesc current, LvlDesc other)
    {
        current.FloatVar += other.FloatVar;
        // Sprites cannot be summed, so the highest level added wins, even when its sprite is null.
        current.SpriteVar1 = other.SpriteVar1;
        current.SpriteVar2 = other.SpriteVar2;
    }

    /// <summary>
    /// Sprites keep their local values.
    /// </summary>
    public override void MapEDesc(ref LvlDesc record, EConfigBuff.LvlDesc remote) => record.FloatVar = remote.FloatVar1;
}
