using Engine.Rendering;
using Engine.Ui;
using Game.Battle;
using Game.Shared.Text;
using Game.Shell;
using Qor.Ui.Buttons;

namespace Game.Screens;

/// <summary>The build phase's controls: the battle and reroll buttons, the reroll price and the sell area in the reroll button's place.</summary>
public sealed class UiBuildPanel : UiOverlayView
{
    private bool _rerollAndSellBtnState = true;

    public UiQorBtn BattleBtn { get; set; } = null!;

    public UiQorBtn RerollBtn { get; set; } = null!;

    public RectTransform SellBtnTf { get; set; } = null!;

    public Image SellBtnImg { get; set; } = null!;

    public Text RerollBtnText { get; set; } = null!;

    public Image RerollPriceImg { get; set; } = null!;

    public Sprite? RerollActiveSprite { get; set; }

    public Sprite? RerollInactiveSprite { get; set; }

    public Sprite? RerollActivePriceSprite { get; set; }

    public Sprite? RerollInactivePriceSprite { get; set; }

    public Sprite? BattleActiveSprite { get; set; }

    public Sprite? BattleInactiveSprite { get; set; }

    public override void Init(ICtxForUi ctx)
    {
        BattleBtn.UpdateOnClick(ctx, p => p.GetSignalWrite<TryStartBattleCmd>().Add());
        RerollBtn.UpdateOnClick(ctx, p => p.GetSignalWrite<TryFillHandCmd>().Add());
    }

    public void SetBattleBtnState(bool state) => BattleBtn.Owner.SetActive(state);

    public void SetBattleBtnInteractable(bool isInteractable)
    {
        BattleBtn.BackImg!.Sprite = isInteractable ? BattleActiveSprite : BattleInactiveSprite;
        BattleBtn.Interactable = isInteractable;
    }

    public void SetRerollBtnInteractable(bool isInteractable)
    {
        RerollBtn.BackImg!.Sprite = isInteractable ? RerollActiveSprite : RerollInactiveSprite;
        RerollPriceImg.Sprite = isInteractable ? RerollActivePriceSprite : RerollInactivePriceSprite;
        RerollBtn.Interactable = isInteractable;
    }

    /// <summary>The tutorial switches the reroll and sell pair off in its first steps.</summary>
    public void SetRerollAndSellBtnState(bool state)
    {
        _rerollAndSellBtnState = state;
        RerollBtn.Owner.SetActive(state);
    }

    /// <summary>While a building is dragged the sell area takes the reroll button's place.</summary>
    public void SetSellState(bool state)
    {
        if (!_rerollAndSellBtnState)
        {
            return;
        }

        RerollBtn.Owner.SetActive(!state);
        SellBtnTf.Owner.SetActive(state);
    }

    public void SetRerollPrice(float price) => RerollBtnText.Value = NumbStrHelper.ToStr(price, false, 3, 2);
}
