using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Menu;

/// <summary>The menu; its systems come with the rules it runs.</summary>
public sealed class FeatureMenu : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [];
}
