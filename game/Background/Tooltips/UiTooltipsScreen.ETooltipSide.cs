namespace Game.Background.Tooltips;

public sealed partial class UiTooltipsScreen
{
    /// <summary>The side a tooltip opens towards.</summary>
    public enum ETooltipSide
    {
        Left = 0,
        Right = 1,
    }
}
