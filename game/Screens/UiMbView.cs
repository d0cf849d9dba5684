using Engine.Scenes;
using Engine.Ui;
using Game.Shared.Text;

namespace Game.Screens;

/// <summary>The top panel's money.</summary>
public sealed class UiMbView : Component
{
    public Text Mb { get; set; } = null!;

    /// <summary>A debt shows as 0.</summary>
    public void SetMb(float mb) => Mb.Value = NumbStrHelper.ToStr(Math.Max(0f, mb), false, 3, 2);
}
