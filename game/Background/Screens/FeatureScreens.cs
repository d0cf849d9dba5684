using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Background.Screens;

/// <summary>The toolkit's views system over the game's screen registry.</summary>
public sealed class FeatureScreens : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [new ScreensSystem()];
}
