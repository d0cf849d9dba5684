namespace Game.Configs;

public sealed partial class ConfigBuildings
{
    public sealed partial class ShapeDesc
    {
        /// <summary>Each name lists the rows of a 0/1 picture of the shape, top row first.</summary>
        public enum EShape
        {
            MainBuilding = -2,
            ForcedFreeSpace1 = -1,
            _11_10 = 0,
            _1_1 = 1,
            _1 = 2,
            _11 = 3,
            _111 = 4,
            _010_101_010 = 5,
            _001_111 = 6,
            _1_1_1 = 7,
            _11_11 = 8,
            _01_11 = 9,
            _111_010 = 10,
            _100_111 = 11,
            _10_11 = 12,
        }
    }
}
