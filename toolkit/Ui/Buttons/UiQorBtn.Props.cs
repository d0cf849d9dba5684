using Engine.Ui;

namespace Qor.Ui.Buttons;

public partial class UiQorBtn
{
    /// <summary>The button's parts: background and content rectangles and images.</summary>
    public struct Props
    {
        public bool UseCustomRts;
        public RectTransform? BackRt;
        public RectTransform? ContentRt;
        public bool UseCustomImgs;
        public Image? BackImg;
        public Image? ContentImg;
    }
}
