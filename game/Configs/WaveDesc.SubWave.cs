namespace Game.Configs;

public sealed partial class WaveDesc
{
    public sealed class SubWave
    {
        /// <summary>Seconds before this sub-wave spawns.</summary>
        public float Delay;

        public UnitDesc[] Units = [];
    }
}
