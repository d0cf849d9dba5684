using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Shared.Sequences;
using Qor.Ui.Buttons;

namespace Game.Screens;

/// <summary>The small icon of a taken buff, in the choice screen's row and the menu's list of new buffs.</summary>
public sealed class UiBuffPreview : Component
{
    public Image SpriteImage { get; set; } = null!;

    public Image? Icon { get; set; }

    public AnimationSequence ShowAnim { get; set; } = null!;

    public UiQorBtn Btn { get; set; } = null!;

    /// <summary>Where a tooltip below the icon points, from the icon's position.</summary>
    public Vector3 BottomOffset { get; set; }

    /// <summary>Where a tooltip above the icon points, from the icon's position.</summary>
    public Vector3 TopOffset { get; set; }

    public void Init(Sprite? sprite, Sprite? icon, Action? onClick)
    {
        SpriteImage.Sprite = sprite;
        if (Icon != null)
        {
            Icon.Sprite = icon;
            Icon.Enabled = icon != null;
        }

        if (onClick != null)
        {
            Btn.UpdateOnClick(onClick);
        }
    }
}
