using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>Target search: side searched, sort, detect and lost radii (world units), sideways offset, seconds between searches.</summary>
public sealed class TargetCompPr : CompProvider<TargetComp, IGetter>
{
    public ConfigUnit.ETeam Target;

    public TargetComp.ESort SortMode;

    public float DetectDist;

    public float PerpOffsetRange;

    public float FindFrequency;

    public float LostDist;

    protected override void ApplyInternal(TargetComp from, ref TargetComp to, IGetter? getter) =>
        to.Init(Target, DetectDist, PerpOffsetRange, FindFrequency, LostDist, SortMode);

    // Sort mode and detect radius keep what mutators made of them; the full timer searches in the first frame in play.
    protected override void ResetInternal(TargetComp from, ref TargetComp to)
    {
        to.IsTargetFounded = false;
        to.Side = 1;
        to.Ent = default;
        to.OffsetX = 0f;
        to.OffsetY = 0f;
        to.PerpOffset = default;
        to.SqrDist = 0f;
        to.Dir = default;
        to.Timer = FindFrequency;
    }
}
