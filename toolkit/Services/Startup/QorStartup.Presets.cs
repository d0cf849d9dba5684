/*
 * Supplies the settings record that a set-up step works from. A getter such as GetAdsSettings
 * hands three delegates to Choose, which runs only the one matching Preset. Scene records live in
 * fields, so changes made to them last, while the Debug and Release records of the toolkit's own
 * kinds are virtual properties that build a new object on each read, so a change made to a
 * returned one is lost. A game adjusts a preset by overriding its property and must provide the
 * game settings records itself.
 */
namespace Qor.Services.Startup;

/// <summary>
/// Settings records: each kind exists as a scene-set record (the Custom preset) and as a Debug and a
/// Release preset. The active preset is fixed at build time; every step reads its record afresh.
/// </summary>
public abstract partial class QorStartup
{
    /// <summary>
    /// While this is Release, the Get methods ignore the Scene records, and SetupTester does not
    /// force the tester answer.
    /// </summary>
    private const EPreset ActivePreset = EPreset.Release;

    /// <summary>
    /// These fields start with each record type's own defaults, so Custom works with nothing
    /// assigned. For saves that means IsSavesOn is false: StartupRoutine then disables the
    /// preferences store.
    /// </summary>
    private QorSavesSettingsField _savesSettings = new();
    private QorConfigsSettingsField _configsSettings = new();
    private QorLoggerSettingsField _loggerSettings = new();
    private QorLangSettingsField _langSettings = new();
    private QorAnlSettingsField _anlSettings = new();
    private QorPaymentsSettingsField _paymentsSettings = new();
    private QorAdsSettingsField _adsSettings = new();
    private QorTimeSettingsField _timeSettings = new();

    // Scene-set records; only the Custom preset reads them.
    public QorSavesSettingsField SceneSavesSettings { get => _savesSettings; set => _savesSettings = value; }
    public QorConfigsSettingsField SceneConfigsSettings { get => _configsSettings; set => _configsSettings = value; }
    public QorLoggerSettingsField SceneLoggerSettings { get => _loggerSettings; set => _loggerSettings = value; }
    public QorLangSettingsField SceneLangSettings { get => _langSettings; set => _langSettings = value; }
    public QorAnlSettingsField SceneAnlSettings { get => _anlSettings; set => _anlSettings = value; }
    public QorPaymentsSettingsField ScenePaymentsSettings { get => _paymentsSettings; set => _paymentsSettings = value; }
    public QorAdsSettingsField SceneAdsSettings { get => _adsSettings; set => _adsSettings = value; }
    public QorTimeSettingsField SceneTimeSettings { get => _timeSettings; set => _timeSettings = value; }

    /// <summary>
    /// Null is allowed in these records: SetupGameSettings passes it on as null instead of failing.
    /// </summary>
    public abstract IGameSettings? CurrentGameSettings { get; }
    public abstract IGameSettings? GameSettingsPresetDefault { get; }
    public abstract IGameSettings? GameSettingsPresetDebug { get; }
    public abstract IGameSettings? GameSettingsPresetRelease { get; }

    public abstract void SetGameSettings(IGameSettings settings);

    public virtual QorLoggerSettingsField LoggerSettingsPresetDebug => new();
    public virtual QorLoggerSettingsField LoggerSettingsPresetRelease => new();

    public virtual QorAdsSettingsField AdsSettingsPresetDebug => new();
    public virtual QorAdsSettingsField AdsSettingsPresetRelease => new() { IsProduction = true };

    public virtual QorLangSettingsField LangSettingsPresetDebug => new() { IsLangForced = false };
    /// <summary>
    /// Both presets must switch this off explicitly, because a plain new record has IsLangForced on
    /// with "ru".
    /// </summary>
    public virtual QorLangSettingsField LangSettingsPresetRelease => new() { IsLangForced = false };

    public virtual QorSavesSettingsField SavesSettingsPresetDebug => new() { IsSavesOn = true };
    /// <summary>
    /// Backups need no mention here: the defaults turn them on every 60 seconds, above the minimum
    /// of 30 that MakeBackupsOnIntervalAsync accepts.
    /// </summary>
    public virtual QorSavesSettingsField SavesSettingsPresetRelease => new() { IsSavesOn = true };

    public virtual QorConfigsSettingsField ConfigsSettingsPresetDebug => new();
    public virtual QorConfigsSettingsField ConfigsSettingsPresetRelease => new();

    public virtual QorAnlSettingsField AnlSettingsPresetDebug => new();
    /// <summary>
    /// The send limits keep the record's defaults, so forced sending is set up with
    /// AutoForceSendEventsUntilMins at 5.
    /// </summary>
    public virtual QorAnlSettingsField AnlSettingsPresetRelease => new() { IsProduction = true, IsAutoForceSendEvents = true };

    public virtual QorPaymentsSettingsField PaymentsSettingsPresetDebug => new();
    public virtual QorPaymentsSettingsField PaymentsSettingsPresetRelease => new() { IsProduction = true };

    public virtual QorTimeSettingsField TimeSettingsPresetDebug => new();
    public virtual QorTimeSettingsField TimeSettingsPresetRelease => new();

    private static EPreset Preset => ActivePreset;

    /// <summary>True when the build's preset is Release (the tester check is forced under any other).</summary>
    public static bool IsReleasePreset => Preset == EPreset.Release;

    /// <summary>
    /// StartupRoutine, SetupSaves and MakeBackupsOnIntervalAsync each call this and may get
    /// separate objects. An override must therefore give the same answer every time, or the store
    /// could be disabled while SetupSaves still asks for a save to be loaded.
    /// </summary>
    public QorSavesSettingsField GetSavesSettings() => Choose(Preset, () => _savesSettings, () => SavesSettingsPresetDebug, () => SavesSettingsPresetRelease);

    public QorLoggerSettingsField GetLoggerSettings() => Choose(Preset, () => _loggerSettings, () => LoggerSettingsPresetDebug, () => LoggerSettingsPresetRelease);

    public QorAdsSettingsField GetAdsSettings() => Choose(Preset, () => _adsSettings, () => AdsSettingsPresetDebug, () => AdsSettingsPresetRelease);

    public QorLangSettingsField GetLangSettings() => Choose(Preset, () => _langSettings, () => LangSettingsPresetDebug, () => LangSettingsPresetRelease);

    public QorConfigsSettingsField GetConfigsSettings() => Choose(Preset, () => _configsSettings, () => ConfigsSettingsPresetDebug, () => ConfigsSettingsPresetRelease);

    public QorAnlSettingsField GetAnlSettings() => Choose(Preset, () => _anlSettings, () => AnlSettingsPresetDebug, () => AnlSettingsPresetRelease);

    public QorPaymentsSettingsField GetPaymentsSettings() => Choose(Preset, () => _paymentsSettings, () => PaymentsSettingsPresetDebug, () => PaymentsSettingsPresetRelease);

    public QorTimeSettingsField GetTimeSettings() => Choose(Preset, () => _timeSettings, () => TimeSettingsPresetDebug, () => TimeSettingsPresetRelease);

    /// <summary>
    /// The result is typed only by the marker interface; SetupGameSettings checks it against the
    /// game's own type.
    /// </summary>
    public IGameSettings? GetGameSettings() => Choose(Preset, () => CurrentGameSettings, () => GameSettingsPresetDebug, () => GameSettingsPresetRelease);

    /// <summary>The record of the given preset; any other value fails with an argument-out-of-range error.</summary>
    internal static T Choose<T>(EPreset preset, Func<T> custom, Func<T> debug, Func<T> release) => preset switch
    {
        EPreset.Custom => custom(),
        EPreset.Debug => debug(),
        EPreset.Release => release(),
        _ => throw new ArgumentOutOfRangeException(nameof(preset), preset, "unknown settings preset"),
    };
}
