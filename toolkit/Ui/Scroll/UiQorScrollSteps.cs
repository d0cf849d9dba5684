namespace Qor.Ui.Scroll;

/// <summary>Step numbers of horizontal snapping: a size or position over the snap width, rounded half to even.</summary>
public static class UiQorScrollSteps
{
    /// <summary>0 without a snap width, where the division has no meaning.</summary>
    public static int RoundToEven(float value, float snapWidth) =>
        snapWidth > 0f ? (int)MathF.Round(value / snapWidth, MidpointRounding.ToEven) : 0;

    public static int CurrentStep(UiQorScrollView scroll)
    {
        var x = scroll.ContentPos.X;
        return RoundToEven(scroll.IsPosNegative ? -x : x, scroll.SnapSize.X);
    }
}
