/*
 * Fits the rectangle's SizeDelta to the preferred size of its text. Set stores the text and calls
 * Resize; after changing a limit, call Resize directly. Width is checked first, and height leads
 * only when the width is already within its limits. The rectangle and the text are looked up on
 * first use and then cached.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace Qor.Ui.Layout;

/// <summary>A text box that sizes itself to its text, within optional width and height limits.</summary>
public sealed class UiQorText : Component
{
    private RectTransform? _backingRt;
    private Text? _backingBase;

    public bool IsLimitWidth { get; set; }

    public float WidthMin { get; set; }

    public float WidthMax { get; set; }

    public bool IsLimitHeight { get; set; }

    public float HeightMin { get; set; }

    public float HeightMax { get; set; }

    public RectTransform Rt => _backingRt ??= Owner.RectTransform ?? throw new QorUiException("UiQorText on '" + Owner.Name + "' needs a rectangle");

    public Text Base => _backingBase ??= GetComponent<Text>() ?? throw new QorUiException("UiQorText on '" + Owner.Name + "' has no text");

    public void Set(string text)
    {
        Base.Value = text;
        Resize();
    }

    public void Resize()
    {
        var block = Base.Block;
        var size = block.PreferredSize;
        if (IsWidthOutOfLimit(size))
        {
            // WidthMin must not exceed WidthMax, or Math.Clamp throws; the height limits follow
            // the same rule.
            size.X = Math.Clamp(size.X, WidthMin, WidthMax);
            SetBox(size);
            // The earlier height belonged to the unclamped width, so it is asked for again: text
            // 500 wide with WidthMax 200 is measured at 200.
            size.Y = block.GetPreferredHeight(size.X);
            if (IsLimitHeight)
            {
                size.Y = Math.Clamp(size.Y, HeightMin, HeightMax);
            }

            SetBox(size);
            return;
        }

        if (IsHeightOutOfLimit(size))
        {
            size.Y = Math.Clamp(size.Y, HeightMin, HeightMax);
            SetBox(size);
            // Width is read again after the box has taken the clamped height, then held to its own
            // limits.
            size.X = block.PreferredWidth;
            if (IsLimitWidth)
            {
                size.X = Math.Clamp(size.X, WidthMin, WidthMax);
            }
        }

        SetBox(size);
    }

    public bool IsWidthOutOfLimit(Vector2 size) => IsLimitWidth && (size.X < WidthMin || size.X > WidthMax);

    public bool IsHeightOutOfLimit(Vector2 size) => IsLimitHeight && (size.Y < HeightMin || size.Y > HeightMax);

    private void SetBox(Vector2 size) => Rt.SizeDelta = size;
}
