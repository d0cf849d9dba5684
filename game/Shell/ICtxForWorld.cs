using Game.Configs;
using Game.World;
using Plix.Pools;
using Qor.Ui.Display;

namespace Game.Shell;

/// <summary>What the scene views' root and its views see of the scene context.</summary>
public interface ICtxForWorld
{
    WorldCtx World { get; }

    ConfigsCtx Configs { get; }

    PlixPoolsContext PlixPools { get; }

    QorDisplayHandler DisplayHandler { get; }
}
