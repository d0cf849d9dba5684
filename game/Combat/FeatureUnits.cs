using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Combat;

/// <summary>The units; its systems come with the rules it runs.</summary>
public sealed class FeatureUnits : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [];
}
