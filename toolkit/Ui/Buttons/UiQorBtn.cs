using Engine.Ui;

namespace Qor.Ui.Buttons;

/// <summary>
/// The button of every screen: pointer-down and pointer-up events while interactable, no colour transition (the
/// modules make the look of a press), and click callbacks behind the one-click-per-frame gate.
/// </summary>
public partial class UiQorBtn : Button
{
    public Props Refs { get; set; }

    public RectTransform? BackRt => Refs.BackRt;

    public RectTransform? ContentRt => Refs.ContentRt;

    public Image? BackImg => Refs.BackImg;

    public Image? ContentImg => Refs.ContentImg;

    public event Action? EvPointerDown;

    public event Action? EvPointerUp;

    /// <summary>Replaces every click listener by one that passes the gate before calling <paramref name="cb"/>.</summary>
    public void UpdateOnClick(Action? cb)
    {
        OnClick.RemoveAllListeners();
        OnClick.AddListener(() =>
        {
            if (QorBtnClickSync.TryRegisterClick())
            {
                cb?.Invoke();
            }
        });
    }

    /// <summary>Writes through the game's pools: the usual shape of a screen button's callback.</summary>
    public void UpdateOnClick(IQorUiCtx ctx, Action<Plix.Pools.PlixPoolsContext> write) => UpdateOnClick(() => write(ctx.PlixPools));

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (Interactable)
        {
            EvPointerDown?.Invoke();
        }

        base.OnPointerDown(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (Interactable)
        {
            EvPointerUp?.Invoke();
        }

        base.OnPointerUp(eventData);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Transition = SelectionTransition.None;
    }
}
