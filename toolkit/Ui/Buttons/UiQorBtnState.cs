/*
 * Switches a button between its on and off looks by swapping sprites and toggling two sets of
 * objects. Set does all the work, finding the button on the same object if none was assigned, and
 * remembers the last state to skip repeats.
 */
using Engine.Rendering;
using Engine.Scenes;

namespace Qor.Ui.Buttons;

/// <summary>An on/off look of a button: sprite pairs and extra objects per state; repeats of a state are ignored.</summary>
public sealed class UiQorBtnState : Component
{
    private UiQorBtn? _btn;
    /// <summary>
    /// Null until the first Set, so that call is applied whether it asks for on or off.
    /// </summary>
    private bool? _isSet;

    public Sprite? BackImgOffSprite { get; set; }

    public Sprite? ContentImgOffSprite { get; set; }

    public SceneObject[] ExtraGOsOff { get; set; } = [];

    public Sprite? BackImgOnSprite { get; set; }

    public Sprite? ContentImgOnSprite { get; set; }

    public SceneObject[] ExtraGOsOn { get; set; } = [];

    public UiQorBtn? Btn
    {
        get => _btn;
        set => _btn = value;
    }

    public void Set(bool isOn)
    {
        _btn ??= GetComponent<UiQorBtn>() ?? throw new QorUiException("UiQorBtnState on '" + Owner.Name + "' has no UiQorBtn");
        if (_isSet == isOn)
        {
            return;
        }

        _isSet = isOn;
        // A sprite is swapped only when both of the pair and the image exist; with one missing,
        // the image keeps its sprite in both states.
        if (BackImgOffSprite is not null && BackImgOnSprite is not null && _btn.BackImg is { } back)
        {
            back.Sprite = isOn ? BackImgOnSprite : BackImgOffSprite;
        }

        if (ContentImgOffSprite is not null && ContentImgOnSprite is not null && _btn.ContentImg is { } content)
        {
            content.Sprite = isOn ? ContentImgOnSprite : ContentImgOffSprite;
        }

        foreach (var go in ExtraGOsOff)
        {
            go.SetActive(!isOn);
        }

        foreach (var go in ExtraGOsOn)
        {
            go.SetActive(isOn);
        }
    }
}
