namespace Game.Configs;

public sealed partial class WaveDesc
{
    public sealed partial class UnitDesc
    {
        /// <summary>The enemy values of <see cref="ConfigUnit.EType"/>: a wave's unit names the enemy type of the same value.</summary>
        public enum EUnit
        {
            Melee = 1,
            Gunner = 3,
            Bomber = 7,
            Tank = 5,
        }
    }
}
