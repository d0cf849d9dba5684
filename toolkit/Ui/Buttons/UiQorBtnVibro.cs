/*
 * Plays the haptic kind chosen by a subclass on the button's pointer-up event; the handler is
 * attached in OnStart and detached in OnDestroy only if it was attached.
 */
using Qor.Ui.Haptics;

namespace Qor.Ui.Buttons;

/// <summary>Vibrates when the button is released.</summary>
public abstract class UiQorBtnVibro<T> : UiQorBtnModule
    where T : struct, Enum
{
    private bool _isSubscribed;

    protected abstract T VibroType { get; }

    public void PlayVibro() => QorVibro.Vibrate(VibroType);

    protected override void OnStart()
    {
        Btn.EvPointerUp += PlayVibro;
        _isSubscribed = true;
    }

    protected override void OnDestroy()
    {
        if (_isSubscribed)
        {
            Btn.EvPointerUp -= PlayVibro;
            _isSubscribed = false;
        }
    }
}
