using Plix.Core.Context;
using Plix.Core.Systems;

namespace Ecs.Tests.Core.Context;

/// <summary>A feature that builds new system instances on every read, as the game's features do.</summary>
internal sealed class TestFeature(params Func<IPlixSystem>[] makers) : PlixFeatureBase
{
    public int Reads { get; private set; }

    public override IPlixSystem[] Systems
    {
        get
        {
            Reads++;
            return [.. makers.Select(make => make())];
        }
    }
}
