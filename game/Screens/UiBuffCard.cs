using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Combat.Buffs.Commands;
using Game.Shared.Sequences;
using Game.Shell;
using Qor.Ui.Buttons;
using Qor.Ui.Layout;

namespace Game.Screens;

/// <summary>An offered buff: its picture, text and one star per level, the taken ones filled; a click picks it.</summary>
public sealed partial class UiBuffCard : Component
{
    private int _lvl;

    public AnimationSequence ShowAnim { get; set; } = null!;

    public UiQorBtn Btn { get; set; } = null!;

    /// <summary>Exactly three.</summary>
    public UiStar[] Stars { get; set; } = [];

    public Text Desc { get; set; } = null!;

    public UiQorHorizAligner StarsAligner { get; set; } = null!;

    public Image SpriteImage { get; set; } = null!;

    public Image? HeaderIcon { get; set; }

    /// <summary>The star a pick of this card fills.</summary>
    public AnimationSequence StarAddAnim => Stars[_lvl].ShowAnim;

    public void Init(ICtxForUi ctx, int buffIdx, int lvl, int maxLvl, string desc, Sprite? sprite, Sprite? headerIcon)
    {
        Btn.UpdateOnClick(ctx, p => p.GetSignalWrite<ChoiceBuffCmd>().Add().Set(buffIdx, lvl));
        _lvl = lvl;
        for (var i = 0; i < Stars.Length; i++)
        {
            Stars[i].Go.SetActive(i < maxLvl);
        }

        StarsAligner.Align();
        for (var i = 0; i < lvl; i++)
        {
            Stars[i].FillTf.LocalScale = Vector3.One;
        }

        Desc.Value = desc;
        SpriteImage.Sprite = sprite;
        if (HeaderIcon != null)
        {
            // A view without a header icon shows none rather than a blank square.
            HeaderIcon.Sprite = headerIcon;
            HeaderIcon.Enabled = headerIcon != null;
        }
    }
}
