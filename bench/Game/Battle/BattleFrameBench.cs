using BenchmarkDotNet.Attributes;

namespace Bench.Game.Battle;

/// <summary>
/// One host frame of a big fight on the shipped content with every system of the Main group (the game's own ECS
/// context) in the Fight state: 72 buildings (the board full of one-cell buildings), 500 enemies, 100 allied units and
/// 1,000 projectiles in flight, topped up every frame as they die and land. The frame must stay under 1 ms and
/// allocate nothing once the pools have grown.
/// </summary>
[Config(typeof(BenchConfig))]
public class BattleFrameBench
{
    private BattleWorld _world = null!;

    /// <summary>Enemies over the lane a wave marches down (the case the goal is for), or all on the spawn strip.</summary>
    [Params(BattleCrowd.Lane, BattleCrowd.SpawnStrip)]
    public BattleCrowd Crowd { get; set; }

    [GlobalSetup]
    public void Setup() => _world = BattleScenario.BigFight(Crowd);

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public void FightFrame() => _world.Frame();
}
