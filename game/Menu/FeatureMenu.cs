/*
 * Supplies the menu's single system; each read of Systems builds a new instance.
 */
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Menu;

/// <summary>The menu screen's system.</summary>
public sealed class FeatureMenu : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [new UiMenuSystem()];
}
