using Game.Analytics;
using Game.Configs;
using Game.Models;
using Plix.Core.Services;
using Plix.Core.Systems;
using Qor.Services.Ads;
using Qor.Services.Payments;
using Qor.Services.Startup;
using Qor.Services.Time;

namespace Game.Shell;

/// <summary>The scene context: what start-up made, handed to the ECS context's services and systems.</summary>
public sealed class GameCtx : IPlixServicesInitData, IPlixSystemsInitData
{
    public required bool IsNewGame { get; init; }

    public required bool IsTester { get; init; }

    public required IQorDisplayHandler DisplayHandler { get; init; }

    public required bool UseDummyAdScreen { get; init; }

    public required bool IsSkipTutor { get; init; }

    public required QorAdsManager AdsManager { get; init; }

    public required QorPaymentsManager PaymentsManager { get; init; }

    public required AnlManager AnalyticsManager { get; init; }

    public required QorTimeManager TimeManager { get; init; }

    public required RemoteConfigRoot Config { get; init; }

    public required SavesManager SavesManager { get; init; }

    public required ModelsCtx ModelsCtx { get; init; }
}
