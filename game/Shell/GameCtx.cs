using Engine.Scenes;
using Game.Analytics;
using Game.Configs;
using Game.Models;
using Game.Screens;
using Game.World;
using Plix.Pools;
using Qor.Services.Ads;
using Qor.Services.Payments;
using Qor.Services.Time;
using Qor.Ui.Display;

namespace Game.Shell;

/// <summary>
/// The scene context. Start-up fills it once; systems, services, screens and world views each see it through
/// their own narrow interface.
/// </summary>
public sealed class GameCtx : Component, ICtxForSystems, ICtxForServices, ICtxForUi, ICtxForWorld
{
    // Scene references, set when the scene is built.
    public required UiCtx Ui { get; init; }

    public required WorldCtx World { get; init; }

    // Set by start-up, the only writer.
    public ConfigsCtx Configs { get; set; } = null!;

    public PlixCtx Plix { get; set; } = null!;

    public ModelsCtx Models { get; set; } = null!;

    public QorDisplayHandler DisplayHandler { get; set; } = null!;

    public QorAdsManager AdsManager { get; set; } = null!;

    public QorPaymentsManager PaymentsManager { get; set; } = null!;

    public AnalyticsManager AnalyticsManager { get; set; } = null!;

    public QorTimeManager TimeManager { get; set; } = null!;

    public bool IsNewGame { get; set; }

    public bool IsSkipTutor { get; set; }

    public bool IsTester { get; set; }

    public bool UseDummyAdScreen { get; set; }

    public PlixPoolsContext PlixPools => Plix.Pools;

    /// <summary>The active group, or 0 (the same as <see cref="EFeaturesGroup.Main"/>) before the first switch.</summary>
    public int ActiveFeaturesGroupId => Plix.ActiveFeaturesGroupId ?? 0;

    /// <summary>A new callback on each read; no group requests a switch to no group.</summary>
    public Action<EFeaturesGroup?> CbRequestFeaturesGroupSwitch => group => Plix.RequestFeaturesGroupSwitchOnNextRun((int?)group);
}
