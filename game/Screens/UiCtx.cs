using Engine.Scenes;
using Game.Shell;

namespace Game.Screens;

/// <summary>The screen registry: the scene's screens, initialised once with the scene context.</summary>
public sealed class UiCtx : Component
{
    public void Init(ICtxForUi ctx)
    {
        ArgumentNullException.ThrowIfNull(ctx);
    }
}
