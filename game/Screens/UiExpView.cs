using Engine.Scenes;
using Engine.Ui;
using Qor.Services.Localization;

namespace Game.Screens;

/// <summary>The top panel's experience: the level and a bar filled by the share of the next level reached.</summary>
public sealed class UiExpView : Component
{
    // Room for the level line in every language; a longer one falls back to a string.
    private const int LvlChars = 64;

    private readonly QorLocFormat _lvlFormat = new();

    public Text Lvl { get; set; } = null!;

    public Image Fill { get; set; } = null!;

    /// <summary>A max of 0 or less shows an empty bar rather than a non-number fill.</summary>
    public void SetFill(float amount, float max) => Fill.FillAmount = max > 0f ? Math.Clamp(amount / max, 0f, 1f) : 0f;

    /// <summary>Written into a buffer: the level changes with every level-up, which a long fight makes every frame.</summary>
    public void SetLvl(QorLocKey format, int lvl)
    {
        Span<char> text = stackalloc char[LvlChars];
        if (_lvlFormat.TryWrite(format, text, out var written, lvl))
        {
            Lvl.SetText(text[..written]);
        }
        else
        {
            Lvl.Value = format.Localized(lvl);
        }
    }
}
