namespace Game.World;

public partial class WorldCell
{
    /// <summary>The overlay a cell shows; at most one at a time.</summary>
    public enum EOverlayState
    {
        None = 0,
        NotAvailable = 1,
        Available = 2,
        Affected = 3,
    }
}
