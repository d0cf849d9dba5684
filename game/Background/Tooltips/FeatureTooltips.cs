using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Background.Tooltips;

/// <summary>The tooltips overlay: one tooltip at a time where a screen asks, closed by any press.</summary>
public sealed class FeatureTooltips : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [new UiTooltipsSystem()];
}
