/*
 * Describes one entry of a sub-wave: an enemy type and its count.
 */
namespace Game.Configs;

public sealed partial class WaveDesc
{
    public sealed partial class UnitDesc
    {
        public int Count;

        public EUnit Unit;
    }
}
