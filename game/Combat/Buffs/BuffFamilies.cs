using Game.Configs.Buffs;

namespace Game.Combat.Buffs;

/// <summary>
/// Which family of level records each buff type needs, and the values of one application: a level's own record
/// for a pick, the sum of the levels taken for an entity made later.
/// </summary>
public static class BuffFamilies
{
    public static BuffValues Read(IConfigBuff buff, bool isTotal, int lvl)
    {
        ArgumentNullException.ThrowIfNull(buff);
        var type = buff.GetEType();
        switch (type)
        {
            case ConfigBuffs.EType.HowitzerLowestMaxHp:
                CastBuff<ConfigBuff_Empty>(buff);
                return default;
            case ConfigBuffs.EType.MeleeKiller or ConfigBuffs.EType.GunnerCowboy:
                var oneSprite = Record(CastBuff<ConfigBuff_1F_1SP>(buff), isTotal, lvl);
                return new BuffValues(oneSprite.FloatVar, 0f, oneSprite.SpriteVar, null);
            case ConfigBuffs.EType.BomberProjHeal:
                var twoSprites = Record(CastBuff<ConfigBuff_1F_2SP>(buff), isTotal, lvl);
                return new BuffValues(twoSprites.FloatVar, 0f, twoSprites.SpriteVar1, twoSprites.SpriteVar2);
            case ConfigBuffs.EType.TankResistance:
                var twoFloats = Record(CastBuff<ConfigBuff_2F_1SP>(buff), isTotal, lvl);
                return new BuffValues(twoFloats.FloatVar1, twoFloats.FloatVar2, twoFloats.SpriteVar, null);
            case >= ConfigBuffs.EType.MeleeHp and <= ConfigBuffs.EType.SupplyHpRegen:
                return new BuffValues(Record(CastBuff<ConfigBuff_1F>(buff), isTotal, lvl).FloatVar, 0f, null, null);
            default:
                throw new ArgumentOutOfRangeException(nameof(buff), type, "not a buff type");
        }
    }

    /// <summary>The buff as the family its type needs; another family is a configuration error naming both.</summary>
    public static T CastBuff<T>(IConfigBuff buff)
        where T : class, IConfigBuff =>
        buff as T ?? throw new BuffConfigException("Expected " + typeof(T).Name + ", got " + buff.GetType().Name);

    // The sprites of a sum are those of its last level.
    private static TRecord Record<TRecord>(ConfigBuff<TRecord> buff, bool isTotal, int lvl)
        where TRecord : struct, ConfigBuff<TRecord>.ILvlDescription =>
        isTotal ? buff.GetFullBuff(lvl) : buff.LvlDescs[lvl];
}
