using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>Sets the base hit-point maximum; multipliers already applied stay.</summary>
public sealed class HpCompMod : CompModifier<HpComp>
{
    public float Max;

    protected override void ApplyInternal(ref HpComp comp) => comp.Max.Set(Max);
}
