/*
 * Feeds the base context the groups and background features passed to its constructor, and counts
 * how often the groups are asked for.
 */
using Plix.Core.Context;

namespace Ecs.Tests.Core.Context;

/// <summary>A context whose groups and background features are given by the test.</summary>
internal sealed class TestCtx(
    OrderedDictionary<int, IReadOnlyList<PlixFeatureBase>> groups,
    IReadOnlyList<PlixFeatureBase>? background = null)
    : PlixContextBase
{
    public int FeaturesGroupsReads { get; private set; }

    protected override OrderedDictionary<int, IReadOnlyList<PlixFeatureBase>> FeaturesGroups
    {
        get
        {
            // Counts reads only; the same map is returned each time, and null background means
            // none were given.
            FeaturesGroupsReads++;
            return groups;
        }
    }

    protected override IReadOnlyList<PlixFeatureBase>? BackgroundFeatures => background;
}
