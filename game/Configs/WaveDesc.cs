namespace Game.Configs;

/// <summary>One wave: its sub-waves in order.</summary>
public sealed partial class WaveDesc
{
    public SubWave[] SubWaves = [];
}
