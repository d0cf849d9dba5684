using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>Target search: side searched, sort, detect and lost radii (world units), sideways offset, seconds between searches.</summary>
public sealed class TargetCompPr : CompPr
{
    public ConfigUnit.ETeam Target;

    public TargetComp.ESort SortMode;

    public float DetectDist;

    public float PerpOffsetRange;

    public float FindFrequency;

    public float LostDist;
}
