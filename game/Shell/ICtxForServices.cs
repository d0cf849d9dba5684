/*
 * Offers getters alone, so a service reads the context's parts through it but cannot replace them.
 * Start-up sets the values before it passes the context to the ECS context's Init.
 */
using Game.Analytics;
using Game.Configs;
using Game.Models;
using Game.World;
using Plix.Core.Services;
using Qor.Services.Ads;
using Qor.Services.Payments;
using Qor.Ui.Display;

namespace Game.Shell;

/// <summary>What the ECS services see of the scene context.</summary>
public interface ICtxForServices : IPlixServicesInitData
{
    ConfigsCtx Configs { get; }

    ModelsCtx Models { get; }

    WorldCtx World { get; }

    QorDisplayHandler DisplayHandler { get; }

    QorAdsManager AdsManager { get; }

    QorPaymentsManager PaymentsManager { get; }

    AnalyticsManager AnalyticsManager { get; }

    bool IsNewGame { get; }

    bool IsSkipTutor { get; }
}
