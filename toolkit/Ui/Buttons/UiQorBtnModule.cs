using Engine.Scenes;

namespace Qor.Ui.Buttons;

/// <summary>An add-on on a button's object that hooks into the button's events or parts.</summary>
public abstract class UiQorBtnModule : Component
{
    private UiQorBtn? _backingBtn;

    public UiQorBtn Btn => _backingBtn ??= GetComponent<UiQorBtn>()
        ?? throw new QorUiException(GetType().Name + " on '" + Owner.Name + "' has no UiQorBtn on its object");
}
