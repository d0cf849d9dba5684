using Qor.Services.Platform;

namespace Qor.Ui.Buttons;

/// <summary>The one click per rendered frame across the whole UI.</summary>
public static class QorBtnClickSync
{
    public static bool TryRegisterClick()
    {
        var state = QorRuntime.Current.Ui;
        var frame = QorPlatform.Required.Time.FrameCount;
        if (frame == state.LastClickFrame)
        {
            return false;
        }

        state.LastClickFrame = frame;
        return true;
    }
}
