using Engine.Scenes;
using Engine.Ui;
using Game.Shared.Text;

namespace Game.Screens;

/// <summary>The top panel's money.</summary>
public sealed class UiMbView : Component
{
    public Text Mb { get; set; } = null!;

    /// <summary>A debt shows as 0. A new string only when the shown text changes ("12.3k" holds over many payments).</summary>
    public void SetMb(float mb)
    {
        Span<char> text = stackalloc char[NumbStrHelper.MaxChars];
        var shown = text[..NumbStrHelper.Write(Math.Max(0f, mb), false, 3, 2, text)];
        if (!Mb.Value.AsSpan().SequenceEqual(shown))
        {
            Mb.Value = new string(shown);
        }
    }
}
