using Game.Shell;
using Qor.Ui.Views;

namespace Game.Screens;

/// <summary>The screen registry: every view of the scene is a game screen, initialised once with the scene context.</summary>
public sealed class UiCtx : UiQorCtx
{
    public void Init(ICtxForUi ctx)
    {
        ArgumentNullException.ThrowIfNull(ctx);

        // Any other view fails the cast: the scene must hold game screens only.
        InitViews(view => ((UiView)view).Init(ctx));

        // Fixed texts read the language chosen during start-up, not the one at scene load.
        foreach (var text in Scene.FindAll<UiLocText>())
        {
            text.Refresh();
        }
    }
}
