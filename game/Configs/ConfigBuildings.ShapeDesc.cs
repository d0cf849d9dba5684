using System.Numerics;
using Game.Shared.Values;

namespace Game.Configs;

public sealed partial class ConfigBuildings
{
    public sealed partial class ShapeDesc
    {
        /// <summary>The cells of the shape as offsets from the pivot cell.</summary>
        public Int2[] OccupiedCells = [];

        /// <summary>Lowest and highest x (or y) offset, both starting from the pivot's own 0.</summary>
        public (int Min, int Max) GetMinMax(bool isX)
        {
            var min = 0;
            var max = 0;
            foreach (var cell in OccupiedCells)
            {
                var offset = isX ? cell.X : cell.Y;
                min = Math.Min(min, offset);
                max = Math.Max(max, offset);
            }

            return (min, max);
        }

        /// <summary>Middle of the shape's bounding box in cells from the pivot cell: where a look covering the whole shape is centred.</summary>
        public Vector2 Centre()
        {
            var (minX, maxX) = GetMinMax(true);
            var (minY, maxY) = GetMinMax(false);
            return new Vector2((minX + maxX) * 0.5f, (minY + maxY) * 0.5f);
        }

        /// <summary>Width and height of the shape's bounding box in cells.</summary>
        public Vector2 Size()
        {
            var (minX, maxX) = GetMinMax(true);
            var (minY, maxY) = GetMinMax(false);
            return new Vector2(maxX - minX + 1, maxY - minY + 1);
        }
    }
}
