using Plix.Core.Context;

namespace Game.Shell;

/// <summary>The game's ECS context; its Main group gets the game's features as they are built.</summary>
public sealed class PlixCtx : PlixContextBase
{
    public const int MainGroup = 0;

    protected override OrderedDictionary<int, IReadOnlyList<PlixFeatureBase>> FeaturesGroups { get; } = new()
    {
        [MainGroup] = [],
    };
}
