using Qor.Services.Configs;

namespace Game.Configs.Providers;

/// <summary>One component modifier of a building level, as stored: the values it writes. The "Kind" member names the class from this closed list.</summary>
[QorJsonAbstract(KindField)]
[QorJsonAbstractCase("HpCompMod", typeof(HpCompMod))]
[QorJsonAbstractCase("ProgressCompMod", typeof(ProgressCompMod))]
[QorJsonAbstractCase("BuildingRangeAttackCompMod", typeof(BuildingRangeAttackCompMod))]
[QorJsonAbstractCase("UnitSpawnerCompMod", typeof(UnitSpawnerCompMod))]
[QorJsonAbstractCase("RerollDiscountCompMod", typeof(RerollDiscountCompMod))]
[QorJsonAbstractCase("WaveRewardCompMod", typeof(WaveRewardCompMod))]
[QorJsonAbstractCase("ProgressAffectCompMod", typeof(ProgressAffectCompMod))]
[QorJsonAbstractCase("RangeAffectCompMod", typeof(RangeAffectCompMod))]
public abstract class CompMod
{
    public const string KindField = "Kind";

    /// <summary>The stored type tag, read back so that unknown members stay errors.</summary>
    public string? Kind;
}
