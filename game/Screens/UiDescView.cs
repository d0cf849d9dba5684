using Engine.Scenes;
using Engine.Ui;

namespace Game.Screens;

/// <summary>A one-line description under the top bar.</summary>
public sealed class UiDescView : Component
{
    public Text Text { get; set; } = null!;

    public void Set(string text) => Text.Value = text;
}
