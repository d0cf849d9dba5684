using Game.Configs;
using Game.Screens;
using Qor.Ui.Buttons;
using Qor.Ui.Display;

namespace Game.Shell;

/// <summary>What the screen registry and its screens see of the scene context; the pools come with the toolkit's face.</summary>
public interface ICtxForUi : IQorUiCtx
{
    UiCtx Ui { get; }

    ConfigsCtx Configs { get; }

    QorDisplayHandler DisplayHandler { get; }
}
