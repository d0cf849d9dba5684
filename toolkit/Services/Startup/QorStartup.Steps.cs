/*
 * Builds the game's services at launch, one awaitable step at a time, in the order StartupAsync
 * calls them. Results travel through return values: the device language and country feed
 * SetupLang, the version and saves results feed SetupConfig, and SetupAnalytics needs these and
 * the time manager, so it comes after them. SetupSaves, SetupTime and SetupAnalytics also store
 * their manager in a field for HandlePause, and the backup loop uses the first two; a skipped step
 * leaves its field null and that work is passed over. An exception that StartupAsync lets through
 * ends StartupRoutine before Run is enabled.
 */
using Qor.Services.Ads;
using Qor.Services.Analytics;
using Qor.Services.Backend;
using Qor.Services.Configs;
using Qor.Services.Locale;
using Qor.Services.Payments;
using Qor.Services.Platform;
using Qor.Services.Privacy;
using Qor.Services.Saves;
using Qor.Services.Tester;
using Qor.Services.Time;
using Qor.Ui.Display;

namespace Qor.Services.Startup;

/// <summary>
/// The set-up steps the game's start-up routine awaits one after another. Each but the game settings step shows
/// its end progress and waits one frame before it completes; none catches anything.
/// </summary>
public abstract partial class QorStartup
{
    public abstract bool IsAdsRv { get; }

    public abstract bool IsAdsInt { get; }

    public abstract string AdsMaxUnitRv { get; }

    public abstract string AdsMaxUnitInt { get; }

    public abstract string AdsAdmobUnitRv { get; }

    public abstract string AdsAdmobUnitInt { get; }

    public abstract IReadOnlyList<string> SupportedLangs { get; }

    public abstract string AnlServiceAppId { get; }

    /// <summary>
    /// A delegate, so SetupPayments can hand it on without producing the bytes itself.
    /// </summary>
    public abstract Func<byte[]> PaymentsGoogleTangle { get; }

    public abstract Func<byte[]> PaymentsAppleTangle { get; }

    public abstract string PaymentsGooglePublicKey { get; }

    /// <summary>The game settings record of the active preset, completed at once; a record of another type fails.</summary>
    protected virtual T? SetupGameSettings<T>()
        where T : class, IGameSettings => GetGameSettings() switch
        {
            // Null needs its own arm: a type pattern does not match it, so it would fall to the
            // last arm, where GetType would fail on it.
            null => null,
            T settings => settings,
            var other => throw new InvalidCastException($"game settings record is a {other.GetType().Name}, not a {typeof(T).Name}"),
        };

    /// <summary>Runs the display handler's start-up routine to its end.</summary>
    protected virtual async Task<QorDisplayHandler> SetupDisplayHandler(float pEnd)
    {
        var handler = _displayHandler ?? throw new QorStartupException("no display handler in the scene");
        await handler.StartRoutine(handler.CrInit()).Completion;
        await EndStep(pEnd);
        return handler;
    }

    /// <summary>Always unknown: no consent is asked here (the consent splash is its own step).</summary>
    protected virtual async Task<EQorGdpr> SetupGdpr(float pEnd)
    {
        await Loop.Frames.Yield();
        await EndStep(pEnd);
        return EQorGdpr.Unknown;
    }

    /// <summary>
    /// The manager is returned but not stored, so the caller must keep it and pass it to
    /// SetupAnalytics if ad plays are to be logged.
    /// </summary>
    protected virtual async Task<QorAdsManager> SetupAdsManager(float pEnd)
    {
        var r = GetAdsSettings();
        var manager = new QorAdsManager(new QorAdsSettings(r.IsProduction, IsAdsRv, IsAdsInt, r.DummyLoadDuration,
            r.DummyShowDuration, AdsMaxUnitRv, AdsMaxUnitInt, AdsAdmobUnitRv, AdsAdmobUnitInt));
        await EndStep(pEnd);
        return manager;
    }

    protected virtual async Task<string> SetupCulture(float pEnd)
    {
        QorCultureHelper.SetCulture(out var deviceLang);
        await EndStep(pEnd);
        return deviceLang;
    }

    /// <summary>The country; before the player has accepted the documents nothing is asked of the network.</summary>
    protected virtual async Task<string?> SetupCountry(float pStart, float pEnd, float timeout)
    {
        // Acceptance is read when the step runs, so SetupPrivacyPolicy has to come first if a
        // player who accepts during this launch is to get the fetched country. The offline branch
        // reports no partial progress and jumps to pEnd.
        var country = QorPrivacyPolicySplash.IsAccepted
            ? await QorCountryFetcher.AsyncFetch(timeout, p => SetSpanProgress(pStart, pEnd, p))
            : QorCountryFetcher.OfflineCountry();
        await EndStep(pEnd);
        return country;
    }

    protected virtual async Task<string> SetupLang(float pEnd, string deviceLang, string? country)
    {
        var r = GetLangSettings();
        // ForcedLang is filled in even when IsLangForced is off, so the two must be passed
        // together.
        var settings = new QorLangSettings
        {
            DeviceLang = deviceLang,
            Country = country,
            ForcedLang = r.ForcedLang,
            IsLangForced = r.IsLangForced,
            SupportedLangs = SupportedLangs,
        };
        QorLangHelper.SetLang(settings, out var lang);
        await EndStep(pEnd);
        return lang;
    }

    protected virtual async Task SetupPrivacyPolicy(float pEnd)
    {
        // Without a splash the step fails instead of going on, so start-up cannot pass this point
        // without the consent screen.
        var splash = _privacyPolicySplash ?? throw new QorStartupException("no consent splash in the scene");
        await splash.Show();
        await EndStep(pEnd);
    }

    /// <summary>Whether this device is a tester's; before the player has accepted the documents the network is not asked.</summary>
    protected virtual async Task<bool> SetupTester(float pStart, float pEnd, float timeout)
    {
        // False under Release, where acceptance decides between the fetch and the stored answer.
        // Under Custom or Debug the detector is called even before acceptance, with the force flag
        // set.
        var isForceTester = !IsReleasePreset;
        var isTester = isForceTester || QorPrivacyPolicySplash.IsAccepted
            ? await QorTesterDetector.AsyncFetch(isForceTester, timeout, p => SetSpanProgress(pStart, pEnd, p))
            : QorTesterDetector.StoredAnswer();
        QorCrashReporter.AttachTesterFlag(isTester);
        await EndStep(pEnd);
        return isTester;
    }

    protected virtual async Task<GameVer> SetupGameVer(float pEnd)
    {
        // Load must come before Save, which overwrites the same key. With 1.2 stored and 1.3
        // running, Prev is 1.2 and IsChanged is true; in the reverse order both would be 1.3 and
        // SetupConfig would miss the update. A second call in one launch reports no change for the
        // same reason.
        var prev = QorGameVer.Load();
        var curr = QorGameVer.Curr;
        QorGameVer.Save();
        await EndStep(pEnd);
        return new GameVer { Prev = prev, Curr = curr };
    }

    protected virtual async Task<SavesSetupResult<TSavesManager, TModel>> SetupSaves<TSavesManager, TModel>(float pEnd)
        where TSavesManager : QorSavesManager<TModel>, new()
        where TModel : QorSavesModel, new()
    {
        var r = GetSavesSettings();
        var manager = new TSavesManager();
        var model = manager.Load(r.IsSavesOn, out var isNewGame, out var isSavesLost, out var result);
        // Stored only once Load has returned. Pause saves and backups write through this manager,
        // but take the model from GetModelForSave, not from the result below.
        _savesManager = manager;
        await EndStep(pEnd);
        return new SavesSetupResult<TSavesManager, TModel>
        {
            SavesManager = manager,
            Model = model,
            IsNewGame = isNewGame,
            IsSavesLost = isSavesLost,
            LoadResult = result,
        };
    }

    protected virtual async Task<ConfigSetupResult<TConfig>> SetupConfig<TConfig>(float pEnd, GameVer gameVer, ISavesSetupResult savesSetupResult)
        where TConfig : QorConfigBase
    {
        var r = GetConfigsSettings();
        // One reason is enough. A first launch has no stored version, so Prev is null and counts
        // as changed; the same happens at every launch with the preferences store switched off.
        var isForceFetch = r.IsForceFetchAlways || savesSetupResult.IsNewGame || gameVer.IsChanged;
        var loaded = await QorConfigs<TConfig>.AsyncLoad(new QorConfigsSettings(r.IsFetchInEditorAllowed, r.IsFetchInBuildAllowed, isForceFetch));
        await EndStep(pEnd);
        return new ConfigSetupResult<TConfig> { Config = loaded.Config, PrevVer = loaded.PrevVer, CurrVer = loaded.CurrVer };
    }

    protected virtual async Task<QorTimeManager> SetupTime(float pEnd)
    {
        var r = GetTimeSettings();
        var manager = new QorTimeManager(r.UseDeviceTimeAsNet);
        manager.Start();
        // The manager is stored after Start, since HandlePause and the backup loop call SaveTimers
        // on whatever is held here.
        _timeManager = manager;
        await EndStep(pEnd);
        return manager;
    }

    protected virtual async Task<QorPaymentsManager> SetupPayments(float pEnd, QorPaymentsProducts? products)
    {
        var r = GetPaymentsSettings();
        // A null product list becomes an empty one, so a game without products can pass null.
        var settings = new QorPaymentsSettings(r.IsProduction, products ?? new QorPaymentsProducts(), PaymentsGoogleTangle,
            PaymentsAppleTangle, PaymentsGooglePublicKey, r.DummyInitDuration, r.IsDummyInitAlwaysFail, r.DummyPaymentDuration,
            r.IsDummyPaymentAlwaysFail, r.IsDummySubscriptionExpireOnLaunch, r.DummySubscriptionRemainHours);
        var manager = new QorPaymentsManager(settings);
        await EndStep(pEnd);
        return manager;
    }

    protected virtual async Task<TAnalyticsManager> SetupAnalytics<TAnalyticsManager>(float pEnd, bool isTester, EQorGdpr gdpr,
        GameVer gameVer, IConfigSetupResult configSetupResult, ISavesSetupResult savesSetupResult, QorTimeManager timeManager,
        QorAdsManager? adsManager, QorPaymentsManager? paymentsManager)
        where TAnalyticsManager : QorAnlManager, new()
    {
        var r = GetAnlSettings();
        // The arguments are positional, with neighbours of the same type, so two swapped strings
        // or flags would still compile. LoadResult goes in as its enum member's name, so renaming
        // a member changes the reported text.
        var settings = new QorAnlSettings(r.IsProduction, r.IsDummyOn, isTester, gdpr, gameVer.Prev, gameVer.Curr,
            configSetupResult.PrevVer, configSetupResult.CurrVer, savesSetupResult.IsSavesLost, savesSetupResult.LoadResult.ToString(),
            AnlServiceAppId, r.AnlServiceLogLevel, r.IsAutoSendTimeEvents, r.AutoSendTimeEventsThreshold,
            r.AutoSendTimeEventsIntervalAfterThreshold, r.IsAutoForceSendEvents, r.AutoForceSendEventsUntilMins);
        var manager = new TAnalyticsManager();
        // Init comes before the subscriptions below, so that no event reaches a manager without
        // its settings.
        manager.Init(settings, timeManager);
        if (adsManager is not null)
        {
            // Running this step twice with the same ads manager would leave two analytics managers
            // subscribed, each receiving every play.
            adsManager.EvPlayStarted += manager.LogAdPlayStarted;
            adsManager.EvPlayEnded += manager.LogAdPlayEnded;
        }

        if (paymentsManager is not null)
        {
            // Payment events raised before this point do not reach the manager, as C# events are
            // not replayed to later subscribers.
            paymentsManager.EvPaymentStarted += manager.LogPaymentStarted;
            paymentsManager.EvProductGranted += manager.LogPaymentGrant;
            paymentsManager.EvPaymentEnded += manager.LogPaymentEnded;
        }

        _analyticsManager = manager;
        await EndStep(pEnd);
        return manager;
    }

    /// <summary>The end of every step: its progress, then one frame.</summary>
    protected async Task EndStep(float pEnd)
    {
        // Progress is set before the wait so that the coming frame can show it. The value is used
        // as given: the caller must pass rising pEnd values or the bar moves backwards.
        SetStartupProgress(pEnd);
        await QorPlatform.NextFrame();
    }

    /// <summary>
    /// Maps a step's own progress onto its share of the bar: with pStart 0.2, pEnd 0.4 and p 0.5
    /// the splash gets 0.2 + 0.5 * 0.2 = 0.3. The clamp keeps a p of 1.5 at 0.4, so a fetch cannot
    /// overrun the next step's share.
    /// </summary>
    private void SetSpanProgress(float pStart, float pEnd, float p) =>
        SetStartupProgress(pStart + (Math.Clamp(p, 0f, 1f) * (pEnd - pStart)));
}
