using Engine.Scenes;
using Qor.Services.Localization;

namespace Game.Screens;

/// <summary>A fixed text of a screen or a scene view, shown in the selected language when the screens are initialised.</summary>
public sealed class UiLocText(QorLocKey key, Action<string> show) : Component
{
    public QorLocKey Key { get; } = key;

    public void Refresh() => show(Key.Localized());
}
