using Engine.Localization;
using Game.Analytics;
using Game.Battle.Buildings;
using Game.Battle.Grid;
using Game.Builders;
using Game.Configs;
using Game.Configs.Remote;
using Game.Models;
using Qor;
using Qor.Services.Localization;
using Qor.Services.Logging;
using Qor.Services.Platform;
using Qor.Services.Saves;
using Qor.Services.Startup;

namespace Game.Shell;

/// <summary>
/// The game's start-up object: runs the toolkit's set-up steps in order with the game's progress values and
/// time-outs, fills the scene context and builds the ECS context, then runs the ECS context once per frame.
/// </summary>
public partial class GameStartup : QorStartup
{
    private bool _isBoardShown;

    public const float TesterTimeout = 2f;
    public const float CountryTimeout = 3f;

    private readonly GameSettings _gameSettingsPresetDefault = new();
    private readonly GameSettings _gameSettingsPresetDebug = new() { UseDummyAdScreen = true, IsSkipTutor = true };
    private readonly GameSettings _gameSettingsPresetRelease = new();
    private readonly QorAnlSettingsField _anlSettingsPresetRelease = new()
    {
        IsProduction = true,
        IsDummyOn = false,
        AnlServiceLogLevel = EQorLogLvl.Warn,
        IsAutoSendTimeEvents = true,
        AutoSendTimeEventsThreshold = 120,
        AutoSendTimeEventsIntervalAfterThreshold = 5,
        IsAutoForceSendEvents = true,
        AutoForceSendEventsUntilMins = 2,
    };

    private GameSettings? _gameSettings = new();

    public GameStartup()
    {
        SupportedLangsList = ["en", "pt", "ru"];
    }

    /// <summary>The scene's list of supported languages; the language step reads it unchanged.</summary>
    public IReadOnlyList<string> SupportedLangsList { get; set; }

    // Scene references, set before the object joins the scene.
    public ConfigsCtx? Cfgs { get; set; }

    public GameCtx? Ctx { get; set; }

    public override IGameSettings? CurrentGameSettings => _gameSettings;

    public override IGameSettings? GameSettingsPresetDefault => _gameSettingsPresetDefault;

    public override IGameSettings? GameSettingsPresetDebug => _gameSettingsPresetDebug;

    public override IGameSettings? GameSettingsPresetRelease => _gameSettingsPresetRelease;

    public override QorAnlSettingsField AnlSettingsPresetRelease => _anlSettingsPresetRelease;

    public override IReadOnlyList<string> SupportedLangs => SupportedLangsList;

    /// <summary>The scene's screens and world views, set when the scene is built.</summary>
    public GameSceneViews? Views { get; set; }

    public override bool IsAdsRv => false;

    public override bool IsAdsInt => false;

    public override string AdsMaxUnitRv => string.Empty;

    public override string AdsMaxUnitInt => string.Empty;

    public override string AdsAdmobUnitRv => string.Empty;

    public override string AdsAdmobUnitInt => string.Empty;

    /// <summary>A placeholder: the desktop build reaches no analytics service.</summary>
    public override string AnlServiceAppId => "00000000-0000-0000-0000-000000000000";

    public override Func<byte[]> PaymentsGoogleTangle => static () => [];

    public override Func<byte[]> PaymentsAppleTangle => static () => [];

    public override string PaymentsGooglePublicKey => string.Empty;

    public override void SetGameSettings(IGameSettings settings) => _gameSettings = settings as GameSettings;

    protected override async Task StartupAsync()
    {
        var cfgs = Cfgs ?? throw new QorStartupException("no configuration root in the scene");
        var ctx = Ctx ?? throw new QorStartupException("no scene context in the scene");
        var isTester = await SetupTester(0f, 0.05f, TesterTimeout);
        var gameSettings = SetupGameSettings<GameSettings>() ?? _gameSettingsPresetDefault;
        var displayHandler = await SetupDisplayHandler(0.15f);
        var gdpr = await SetupGdpr(0.2f);
        var adsManager = await SetupAdsManager(0.25f);
        var deviceLang = await SetupCulture(0.3f);
        var country = await SetupCountry(0.3f, 0.35f, CountryTimeout);
        await SetupLang(0.4f, deviceLang, country);
        await SetupPrivacyPolicy(0.45f);
        var gameVer = await SetupGameVer(0.5f);
        var saves = await SetupSaves<SavesManager, ModelsCtx>(0.55f);
        var config = await SetupConfig<EConfigsCtx>(0.6f, gameVer, saves);
        ConvertEConfigs(cfgs, config.Config, 0.65f);
        var timeManager = await SetupTime(0.7f);
        var paymentsManager = await SetupPayments(0.75f, null);
        var analyticsManager = await SetupAnalytics<AnalyticsManager>(0.8f, isTester, gdpr, gameVer, config, saves, timeManager,
            adsManager, paymentsManager);

        ctx.IsNewGame = saves.IsNewGame;
        ctx.IsTester = isTester;
        ctx.DisplayHandler = displayHandler;
        ctx.UseDummyAdScreen = gameSettings.UseDummyAdScreen;
        ctx.IsSkipTutor = gameSettings.IsSkipTutor;
        ctx.AdsManager = adsManager;
        ctx.PaymentsManager = paymentsManager;
        ctx.AnalyticsManager = analyticsManager;
        ctx.TimeManager = timeManager;
        ctx.Configs = cfgs;
        ctx.Models = saves.Model;
        ctx.Plix = new PlixCtx();
        ctx.Ui.Init(ctx);
        ctx.World.Init(ctx);
        ctx.Plix.Init(ctx, ctx);
        if (Views is { } views)
        {
            ctx.Plix.Services.Get<GridService>().Looks = new GridLooks(views.CellTemplates, views.Looks);
            ctx.Plix.Services.Get<BuildingsService>().Looks = new BuildingLooks(views.Looks);
        }

        ctx.Plix.RequestFeaturesGroupSwitchOnNextRun((int)EFeaturesGroup.Main);
    }

    /// <summary>The remote buff values onto the loaded buffs; bad entries are logged and skipped, and no frame is waited.</summary>
    protected virtual void ConvertEConfigs(ConfigsCtx configs, EConfigsCtx eConfigs, float pEnd)
    {
        EConfigsConverter.Apply(configs.Buffs, eConfigs);
        SetStartupProgress(pEnd);
    }

    /// <summary>
    /// One frame of the ECS context. A system that throws skips the rest of the frame; the pools still take their
    /// frame-end step, so this frame's signals are not handled again, and the error goes on to the crash overlay.
    /// </summary>
    protected override void Run()
    {
        try
        {
            Ctx!.Plix.Run();
        }
        catch
        {
            Ctx!.Plix.Pools.OnNextFrame();
            throw;
        }

        if (!_isBoardShown)
        {
            _isBoardShown = true;
            ShowBoard(Ctx);
        }
    }

    /// <summary>
    /// The saved location's board. A stand-in until the location start takes this over; the battle panels are
    /// shown by the location system's start.
    /// </summary>
    private void ShowBoard(GameCtx ctx)
    {
        if (Views is { } views && ctx.Models.Game?.Loc is { } loc)
        {
            var areas = ctx.Configs.Areas.All;
            var areaIdx = Math.Clamp(loc.AreaIdx, 0, areas.Length - 1);
            var locIdx = Math.Clamp(loc.LocIdx, 0, areas[areaIdx].All.Length - 1);
            GameWorldScene.PreviewLocation(views, ctx.Configs, areaIdx, locIdx);
        }
    }

    protected override QorSavesModel GetModelForSave() => Ctx!.Models;

    /// <summary>The shipped string tables behind the toolkit's lookups, then the language chosen over them.</summary>
    protected override Task<string> SetupLang(float pEnd, string deviceLang, string? country)
    {
        var tables = LocalizationService.Load(LocalizationService.DefaultFolder, SupportedLangs, QorPlatform.Required.Log);
        QorLocalization.Facility = new QorEngineLocalization(tables);
        return base.SetupLang(pEnd, deviceLang, country);
    }
}
