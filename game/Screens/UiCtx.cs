using Game.Shell;
using Qor.Ui.Views;

namespace Game.Screens;

/// <summary>The screen registry: the scene's screens, each a <see cref="UiView"/>, initialised once with the scene context.</summary>
public sealed class UiCtx : UiQorCtx
{
    public void Init(ICtxForUi ctx)
    {
        ArgumentNullException.ThrowIfNull(ctx);
        InitViews(view => ((UiView)view).Init(ctx));
    }
}
