namespace Game.Battle.Grid;

public sealed partial class GridService
{
    /// <summary>Per-cell locks on the building whose pivot is on the cell.</summary>
    public sealed class InteractDesc
    {
        /// <summary>The building cannot be picked up.</summary>
        public bool IsDragBlocked;

        /// <summary>The building cannot be the target of a merge.</summary>
        public bool IsUpgradeBlocked;
    }
}
