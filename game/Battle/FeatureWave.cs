using Game.Battle.Wave;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Battle;

/// <summary>The waves: one per Fight, spawned over game time.</summary>
public sealed class FeatureWave : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [new WavesSystem()];
}
