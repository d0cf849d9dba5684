/*
 * Keeps the mark on the current step's dot by comparing the content's step with the one last seen,
 * and swaps sprites only when they differ.
 */
using Engine.Rendering;
using Engine.Ui;

namespace Qor.Ui.Scroll;

/// <summary>A row of dots, the current step's dot marked.</summary>
public sealed class UiQorScrollSnapProgress : UiQorScrollPeripheral
{
    private int _currStep;

    public Sprite? SpriteIdle { get; set; }

    public Sprite? SpriteCurr { get; set; }

    public Image[] StepsImgs { get; set; } = [];

    public override void InitImpl()
    {
        foreach (var img in StepsImgs)
        {
            img.Sprite = SpriteIdle;
        }

        // Dot 0 matches the initial _currStep, so the call below has work only if the content
        // stands elsewhere.
        if (StepsImgs.Length > 0)
        {
            StepsImgs[0].Sprite = SpriteCurr;
        }

        OnContentPosChanged();
    }

    public override void OnContentPosChanged()
    {
        var step = UiQorScrollSteps.CurrentStep(Scroll);
        if (step == _currStep)
        {
            return;
        }

        if (_currStep >= 0 && _currStep < StepsImgs.Length)
        {
            StepsImgs[_currStep].Sprite = SpriteIdle;
        }

        if (step >= 0 && step < StepsImgs.Length)
        {
            StepsImgs[step].Sprite = SpriteCurr;
        }

        // Remembered even when the step has no dot, in which case none is marked.
        _currStep = step;
    }
}
