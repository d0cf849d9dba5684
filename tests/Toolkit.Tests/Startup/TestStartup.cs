/*
 * Lets a test drive the toolkit's start-up steps in place of a game. StartupAsync hands control to
 * the Script delegate, which receives this object and can call the public wrappers, such as Tester
 * or Saves, that forward to the base class's Setup methods. Run and SetStartupProgress note the
 * frame number of each call, so a test can check order and timing afterwards. Presets and failures
 * are plain settable properties, so they must be set before the base class reads them.
 */
using Qor.Services.Saves;
using Qor.Services.Startup;
using Qor.Services.Time;
using Toolkit.Tests.Saves;

namespace Toolkit.Tests.Startup;

/// <summary>A start-up object whose game routine is the test's script; it records progress, frames run and its steps.</summary>
internal sealed class TestStartup : QorStartup
{
    public sealed class Settings : IGameSettings
    {
        public string Name = "";
    }

    /// <summary>
    /// Starts as "custom" and changes through SetGameSettings alone, so the Name tells a test
    /// whether a preset has replaced it.
    /// </summary>
    private IGameSettings? _current = new Settings { Name = "custom" };

    public override IGameSettings? CurrentGameSettings => _current;

    /// <summary>
    /// Builds a new object on each read; compare presets by Name, not by reference.
    /// </summary>
    public override IGameSettings? GameSettingsPresetDefault => new Settings { Name = "default" };

    public override IGameSettings? GameSettingsPresetDebug => new Settings { Name = "debug" };

    public override IGameSettings? GameSettingsPresetRelease => ReleaseSettings();

    /// <summary>
    /// A delegate rather than a value, so a test can make the release preset null or make reading
    /// it throw.
    /// </summary>
    public Func<IGameSettings?> ReleaseSettings { get; set; } = () => new Settings { Name = "release" };

    public override void SetGameSettings(IGameSettings settings) => _current = settings;

    /// <summary>When set, the logger records of the presets.</summary>
    public QorLoggerSettingsField? LoggerRelease { get; set; }

    public QorLoggerSettingsField? LoggerDebug { get; set; }

    public QorSavesSettingsField? SavesRelease { get; set; }

    /// <summary>
    /// Null falls back to the base class's preset, so a test overrides just the records it cares
    /// about.
    /// </summary>
    public override QorLoggerSettingsField LoggerSettingsPresetRelease => LoggerRelease ?? base.LoggerSettingsPresetRelease;

    public override QorLoggerSettingsField LoggerSettingsPresetDebug => LoggerDebug ?? base.LoggerSettingsPresetDebug;

    public override QorSavesSettingsField SavesSettingsPresetRelease => SavesRelease ?? base.SavesSettingsPresetRelease;

    public override IReadOnlyList<string> SupportedLangs => ["en", "ru"];

    public override bool IsAdsRv => false;

    public override bool IsAdsInt => false;

    public override string AdsMaxUnitRv => string.Empty;

    public override string AdsMaxUnitInt => string.Empty;

    public override string AdsAdmobUnitRv => string.Empty;

    public override string AdsAdmobUnitInt => string.Empty;

    public override string AnlServiceAppId => "00000000-0000-0000-0000-000000000000";

    public override Func<byte[]> PaymentsGoogleTangle => static () => [];

    public override Func<byte[]> PaymentsAppleTangle => static () => [];

    public override string PaymentsGooglePublicKey => string.Empty;

    /// <summary>The game's start-up routine of this test; none completes at once.</summary>
    public Func<TestStartup, Task>? Script { get; set; }

    /// <summary>Thrown by the per-frame call once set.</summary>
    public Exception? RunFailure { get; set; }

    public List<(float Progress, int Frame)> Progress { get; } = [];

    public List<int> RunFrames { get; } = [];

    public TestModel Model { get; set; } = TestModel.Sample();

    /// <summary>
    /// Stays null until StartupAsync runs, which tells "never started" apart from false.
    /// </summary>
    public bool? PrefsDisabledAtScriptStart { get; private set; }

    public override void SetStartupProgress(float p)
    {
        // Noted before the base call, so the entry exists even if that call throws.
        Progress.Add((p, Loop.Time.FrameCount));
        base.SetStartupProgress(p);
    }

    public Task RunSetupLogger() => SetupLogger();

    public Task<bool> Tester(float pStart, float pEnd, float timeout) => SetupTester(pStart, pEnd, timeout);

    public Task<string?> Country(float pStart, float pEnd, float timeout) => SetupCountry(pStart, pEnd, timeout);

    public Task<Qor.Services.Analytics.EQorGdpr> Gdpr(float pEnd) => SetupGdpr(pEnd);

    public T? GameSettings<T>()
        where T : class, IGameSettings => SetupGameSettings<T>();

    public Task<SavesSetupResult<PlainTestSavesManager, TestModel>> Saves(float pEnd) => SetupSaves<PlainTestSavesManager, TestModel>(pEnd);

    public Task<QorTimeManager> Time(float pEnd) => SetupTime(pEnd);

    public Task<GameVer> GameVersion(float pEnd) => SetupGameVer(pEnd);

    protected override async Task StartupAsync()
    {
        // Sampled ahead of the script, so nothing the script does can change the value.
        PrefsDisabledAtScriptStart = Qor.Services.Platform.QorRuntime.Current.IsPrefsDisabled;
        if (Script is not null)
        {
            await Script(this);
        }
    }

    protected override void Run()
    {
        // The frame is recorded before the throw, so a failing frame counts too. RunFailure is not
        // cleared here: every later call throws again until the test resets it.
        RunFrames.Add(Loop.Time.FrameCount);
        if (RunFailure is not null)
        {
            throw RunFailure;
        }
    }

    protected override QorSavesModel GetModelForSave() => Model;
}
