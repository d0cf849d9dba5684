using Engine.Core;

namespace Qor.Services.Helpers;

/// <summary>Accepts at most one button click per rendered frame among the buttons that share it.</summary>
public sealed class QorClickGate(EngineLoop loop)
{
    // Not 0: a click in the very first frame is a real click too.
    private int _lastClickFrame = -1;

    public bool TryRegisterClick()
    {
        var frame = loop.Time.FrameCount;
        if (frame == _lastClickFrame)
        {
            return false;
        }

        _lastClickFrame = frame;
        return true;
    }

    /// <summary>Makes <paramref name="callback"/> the button's only click listener, behind this gate.</summary>
    public void UpdateOnClick(Engine.Ui.Button button, Action callback)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            if (TryRegisterClick())
            {
                callback();
            }
        });
    }
}
