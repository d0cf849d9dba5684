using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>Sets the progress timer's seconds to fill.</summary>
public sealed class ProgressCompMod : CompModifier<ProgressComp>
{
    public float TargetTime;

    protected override void ApplyInternal(ref ProgressComp comp) => comp.TargetTime = TargetTime;
}
