/*
 * Turns a click into a glide of StepDelta snap steps from the step last seen, and switches its
 * owner on or off as the content moves or the sizes change.
 */
namespace Qor.Ui.Scroll;

/// <summary>A step button of horizontal snapping: shown only while a step exists in its direction.</summary>
public abstract class UiQorScrollSnapBtn : UiQorScrollPeripheral
{
    private int _totalStepsCount;
    private int _visibleStepsCount;
    private int _currStep = -1;

    /// <summary>The step this button moves, e.g. 1 or -1.</summary>
    public int StepDelta { get; set; } = 1;

    public override void InitImpl() => BuildOnClick(() => Scroll.ScrollToPos(new System.Numerics.Vector2((_currStep + StepDelta) * Scroll.SnapSize.X, 0f)));

    public override void OnUpdateSizes()
    {
        var snap = Scroll.SnapSize.X;
        _totalStepsCount = UiQorScrollSteps.RoundToEven(Scroll.ContentSize.X, snap);
        _visibleStepsCount = UiQorScrollSteps.RoundToEven(Scroll.ViewportSize.X, snap);
        // Forces the check below to run, since new counts can change visibility at an unchanged
        // step.
        _currStep = -1;
        OnContentPosChanged();
    }

    public override void OnContentPosChanged()
    {
        var step = UiQorScrollSteps.CurrentStep(Scroll);
        if (step == _currStep)
        {
            return;
        }

        _currStep = step;
        // With 5 steps, 2 of them visible, a forward button shows at steps 0 to 2 and hides at 3.
        Owner.SetActive((StepDelta < 1 && step > 0) || (StepDelta >= 1 && step + _visibleStepsCount < _totalStepsCount));
    }

    protected abstract void BuildOnClick(Action cb);
}
