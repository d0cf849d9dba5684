using Engine.Scenes;
using Engine.Ui;
using Game.Shared.Text;

namespace Game.Screens;

/// <summary>The top panel's money.</summary>
public sealed class UiMbView : Component
{
    public Text Mb { get; set; } = null!;

    /// <summary>A debt shows as 0. Written into a buffer: money changes with every kill.</summary>
    public void SetMb(float mb)
    {
        Span<char> text = stackalloc char[NumbStrHelper.MaxChars];
        Mb.SetText(text[..NumbStrHelper.Write(Math.Max(0f, mb), false, 3, 2, text)]);
    }
}
