using Game.Configs;
using Game.Screens;
using Plix.Pools;
using Qor.Ui.Display;

namespace Game.Shell;

/// <summary>What the screen registry and its screens see of the scene context.</summary>
public interface ICtxForUi
{
    UiCtx Ui { get; }

    ConfigsCtx Configs { get; }

    PlixPoolsContext PlixPools { get; }

    QorDisplayHandler DisplayHandler { get; }
}
