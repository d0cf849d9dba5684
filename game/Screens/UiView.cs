using Game.Shell;
using Qor.Ui.Views;

namespace Game.Screens;

/// <summary>Base of the game's screens: initialised once by the registry with the scene context.</summary>
public abstract class UiView : UiQorView
{
    public abstract void Init(ICtxForUi ctx);
}
