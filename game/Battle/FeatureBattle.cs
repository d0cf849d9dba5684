using Game.Battle.Hud;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Battle;

/// <summary>The battle HUD and fight speed: the build and top panels, the pause, and the game clock's scale.</summary>
public sealed class FeatureBattle : PlixFeatureBase
{
    public override IPlixSystem[] Systems =>
    [
        new UiBuildScreenSystem(),
        new UiTopPanelSystem(),
        new UiPauseScreenSystem(),
        new FightTimeScaleSystem(),
        new UiBuildScreenInteractableSystem(),
        new UiDescViewSystem(),
    ];
}
