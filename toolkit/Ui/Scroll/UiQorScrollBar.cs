using System.Numerics;
using Engine.Ui;

namespace Qor.Ui.Scroll;

/// <summary>A vertical bar whose pointer shows the viewport's share of the content and where it stands.</summary>
public sealed class UiQorScrollBar : UiQorScrollPeripheral
{
    private float _limitPosY;

    public RectTransform BarRt { get; set; } = null!;

    public RectTransform PointerRt { get; set; } = null!;

    public override void InitImpl()
    {
        PointerRt.Pivot = new Vector2(0.5f);
        PointerRt.AnchorMin = new Vector2(0.5f);
        PointerRt.AnchorMax = new Vector2(0.5f);
    }

    public override void OnUpdateSizes()
    {
        var barHeight = BarRt.Rect.Height;
        var contentHeight = Scroll.ContentSize.Y;
        var share = contentHeight > 0f ? Math.Clamp(Scroll.ViewportSize.Y / contentHeight, 0f, 1f) : 1f;
        var pointerHeight = barHeight * share;
        PointerRt.SizeDelta = PointerRt.SizeDelta with { Y = pointerHeight };
        _limitPosY = Math.Max(0f, (barHeight * 0.5f) - (pointerHeight * 0.5f));

        // The view tells peripherals only when the content moves; a content already in place must still place the pointer.
        OnContentPosChanged();
    }

    public override void OnContentPosChanged()
    {
        var bounds = Scroll.ContentPosBounds;
        if (_limitPosY == 0f || !(bounds.Height > 0f))
        {
            PointerRt.AnchoredPosition = Vector2.Zero;
            return;
        }

        var a = 1f - ((Scroll.ContentPos.Y - bounds.Y) / bounds.Height);
        PointerRt.AnchoredPosition = new Vector2(0f, (_limitPosY * 2f * Math.Clamp(a, 0f, 1f)) - _limitPosY);
    }
}
