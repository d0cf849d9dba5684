using Engine.Scenes;
using Engine.Ui;
using Qor.Services.Localization;

namespace Game.Screens;

/// <summary>The top panel's experience: the level and a bar filled by the share of the next level reached.</summary>
public sealed class UiExpView : Component
{
    public Text Lvl { get; set; } = null!;

    public Image Fill { get; set; } = null!;

    /// <summary>A max of 0 or less shows an empty bar rather than a non-number fill.</summary>
    public void SetFill(float amount, float max) => Fill.FillAmount = max > 0f ? Math.Clamp(amount / max, 0f, 1f) : 0f;

    public void SetLvl(QorLocKey format, int lvl) => Lvl.Value = format.Localized(lvl);
}
