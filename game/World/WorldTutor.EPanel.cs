/*
 * Keys for WorldTutor's panel dictionary; GetPanel throws for a kind with no entry.
 */
namespace Game.World;

public partial class WorldTutor
{
    /// <summary>The tutorial's hint panels.</summary>
    public enum EPanel
    {
        MainBuilding = 0,
        FenceX3 = 1,
        MeleeFact = 2,
        BattleBtn = 3,
        RerollBtn = 4,
        Sell = 5,
    }
}
