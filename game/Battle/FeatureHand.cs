using Game.Battle.Hand;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Battle;

/// <summary>The hand: its slots, returns and sales, and its fill and reroll.</summary>
public sealed class FeatureHand : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [new HandSystem(), new FillHandSystem()];
}
