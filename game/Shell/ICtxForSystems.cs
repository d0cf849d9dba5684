/*
 * Offers getters alone over the values that start-up sets before the ECS context's Init.
 */
using Game.Analytics;
using Game.Configs;
using Game.Screens;
using Game.World;
using Plix.Core.Systems;
using Qor.Services.Time;
using Qor.Ui.Display;

namespace Game.Shell;

/// <summary>What the ECS systems see of the scene context.</summary>
public interface ICtxForSystems : IPlixSystemsInitData
{
    UiCtx Ui { get; }

    WorldCtx World { get; }

    ConfigsCtx Configs { get; }

    QorDisplayHandler DisplayHandler { get; }

    AnalyticsManager AnalyticsManager { get; }

    QorTimeManager TimeManager { get; }

    /// <summary>
    /// Calling it only files a request, which the ECS context takes up on its next run, so the
    /// current frame goes on.
    /// </summary>
    Action<EFeaturesGroup?> CbRequestFeaturesGroupSwitch { get; }

    int ActiveFeaturesGroupId { get; }

    bool IsNewGame { get; }

    bool IsTester { get; }

    bool UseDummyAdScreen { get; }
}
