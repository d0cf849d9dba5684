/*
 * Formats the wave line with the key the caller supplies, count filling {0} and total {1}.
 */
using Engine.Scenes;
using Engine.Ui;
using Qor.Services.Localization;

namespace Game.Screens;

/// <summary>The top panel's wave counter.</summary>
public sealed class UiWaveCounterView : Component
{
    public Text Count { get; set; } = null!;

    public void SetCount(QorLocKey format, int count, int total) => Count.Value = format.Localized(count, total);
}
