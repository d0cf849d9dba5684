using Game.Analytics;
using Game.Configs;
using Game.Models;
using Qor.Services.Logging;
using Qor.Services.Saves;
using Qor.Services.Startup;

namespace Game.Shell;

/// <summary>
/// The game's start-up object: runs the toolkit's set-up steps in order with the game's progress values and
/// time-outs, builds the game context and the ECS context, and then runs the ECS context once per frame.
/// </summary>
public partial class GameStartup : QorStartup
{
    public const float TesterTimeout = 2f;
    public const float CountryTimeout = 3f;
    public const float ConfigConversionProgress = 0.65f;

    private readonly QorAnlSettingsField _anlSettingsRelease = new()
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

    private GameSettings _gameSettings = new();
    private PlixCtx? _plixCtx;

    public GameStartup()
    {
        SupportedLangsList = ["en", "pt", "ru"];
    }

    /// <summary>The scene's list of supported languages; the language step reads it unchanged.</summary>
    public IReadOnlyList<string> SupportedLangsList { get; set; }

    /// <summary>The scene context, once start-up has built it.</summary>
    public GameCtx? GameCtx { get; private set; }

    public PlixCtx? PlixCtx => _plixCtx;

    public QorAnlSettingsField AnlSettingsField => _anlSettingsRelease;

    public override IGameSettings? CurrentGameSettings => _gameSettings;

    public override IGameSettings? GameSettingsPresetDefault => new GameSettings();

    public override IGameSettings? GameSettingsPresetDebug => new GameSettings { UseDummyAdScreen = true, IsSkipTutor = true };

    public override IGameSettings? GameSettingsPresetRelease => new GameSettings();

    public override QorAnlSettingsField AnlSettingsPresetRelease => _anlSettingsRelease;

    public override IReadOnlyList<string> SupportedLangs => SupportedLangsList;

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

    public override void SetGameSettings(IGameSettings settings) => _gameSettings = (GameSettings)settings;

    protected override async Task StartupAsync()
    {
        var isTester = await SetupTester(0f, 0.05f, TesterTimeout);
        var gameSettings = SetupGameSettings<GameSettings>() ?? new GameSettings();
        var displayHandler = await SetupDisplayHandler(0.15f);
        var gdpr = await SetupGdpr(0.2f);
        var adsManager = await SetupAdsManager(0.25f);
        var deviceLang = await SetupCulture(0.3f);
        var country = await SetupCountry(0.3f, 0.35f, CountryTimeout);
        await SetupLang(0.4f, deviceLang, country);
        await SetupPrivacyPolicy(0.45f);
        var gameVer = await SetupGameVer(0.5f);
        var saves = await SetupSaves<SavesManager, ModelsCtx>(0.55f);
        var config = await SetupConfig<RemoteConfigRoot>(0.6f, gameVer, saves);
        ConvertRemoteConfig(config.Config);
        var timeManager = await SetupTime(0.7f);
        var paymentsManager = await SetupPayments(0.75f, null);
        var analyticsManager = await SetupAnalytics<AnlManager>(0.8f, isTester, gdpr, gameVer, config, saves, timeManager,
            adsManager, paymentsManager);

        GameCtx = new GameCtx
        {
            IsNewGame = saves.IsNewGame,
            IsTester = isTester,
            DisplayHandler = displayHandler,
            UseDummyAdScreen = gameSettings.UseDummyAdScreen,
            IsSkipTutor = gameSettings.IsSkipTutor,
            AdsManager = adsManager,
            PaymentsManager = paymentsManager,
            AnalyticsManager = analyticsManager,
            TimeManager = timeManager,
            Config = config.Config,
            SavesManager = saves.SavesManager,
            ModelsCtx = saves.Model,
        };
        _plixCtx = new PlixCtx();
        _plixCtx.Init(GameCtx, GameCtx);
        _plixCtx.RequestFeaturesGroupSwitchOnNextRun(PlixCtx.MainGroup);
    }

    /// <summary>The game's own reading of the remote configuration; its buff tables come with the game's features.</summary>
    protected virtual void ConvertRemoteConfig(RemoteConfigRoot config) => SetStartupProgress(ConfigConversionProgress);

    protected override void Run() => _plixCtx!.Run();

    protected override QorSavesModel GetModelForSave() => GameCtx!.ModelsCtx;
}
