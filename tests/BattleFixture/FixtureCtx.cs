using Game.Configs;
using Game.Screens;
using Game.Shell;
using Game.World;
using Plix.Core.Services;
using Plix.Core.Systems;
using Plix.Pools;
using Qor.Ui.Display;

namespace BattleFixture;

/// <summary>The scene context of the fixture: the two roots, the content and the pools of its own ECS context.</summary>
public sealed class FixtureCtx(UiCtx ui, WorldCtx world, ConfigsCtx configs, PlixPoolsContext pools, QorDisplayHandler display)
    : ICtxForUi, ICtxForWorld, IPlixServicesInitData, IPlixSystemsInitData
{
    public UiCtx Ui { get; } = ui;

    public WorldCtx World { get; } = world;

    public ConfigsCtx Configs { get; } = configs;

    public PlixPoolsContext PlixPools { get; } = pools;

    public QorDisplayHandler DisplayHandler { get; } = display;
}
