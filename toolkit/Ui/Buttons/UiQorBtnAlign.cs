using Qor.Ui.Layout;

namespace Qor.Ui.Buttons;

/// <summary>Aligns the button's content and grows or shrinks the background by the change of the content's width.</summary>
public sealed class UiQorBtnAlign : UiQorBtnModule
{
    public bool UseCustomAligner { get; set; }

    public UiQorHorizAligner Aligner { get; set; } = null!;

    public void Align()
    {
        var back = Btn.BackRt ?? throw new QorUiException("an aligned button needs a background rectangle");
        var content = Btn.ContentRt ?? throw new QorUiException("an aligned button needs a content rectangle");
        var oldBack = back.Rect.Width;
        var oldContent = content.Rect.Width;
        Aligner.Align();
        var alignerRt = Aligner.Rt ?? Aligner.Owner.RectTransform!;
        var newBack = oldBack - oldContent + alignerRt.Rect.Width;
        back.SizeDelta = back.SizeDelta with { X = back.SizeDelta.X + (newBack - oldBack) };
    }
}
