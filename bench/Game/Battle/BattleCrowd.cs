namespace Bench.Game.Battle;

/// <summary>Where the big fight brings its enemies in.</summary>
public enum BattleCrowd
{
    /// <summary>Over the lane a wave marches down, from the spawn strip to the board's top edge, the whole location wide.</summary>
    Lane,

    /// <summary>All on the wave's spawn strip: the densest crowd, where one area hit strikes most of the enemies at once.</summary>
    SpawnStrip,
}
