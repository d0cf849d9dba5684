namespace Game.Battle.States;

public sealed partial class StatesService
{
    /// <summary>The battle cycle, in the order it runs; ToBuild wraps to Wait.</summary>
    public new enum EState
    {
        Wait = 0,
        Build = 1,
        ToFight = 2,
        Fight = 3,
        ToBuild = 4,
    }
}
