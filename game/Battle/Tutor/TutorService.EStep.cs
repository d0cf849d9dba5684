namespace Game.Battle.Tutor;

public sealed partial class TutorService
{
    /// <summary>The tutorial's steps; Disable outside the tutorial.</summary>
    public enum EStep
    {
        Disable = -1,
        _0 = 0,
        _1 = 1,
        _2 = 2,
        _3 = 3,
        _4 = 4,
        _5 = 5,
        _6 = 6,
    }
}
