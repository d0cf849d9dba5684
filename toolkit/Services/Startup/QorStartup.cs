using Engine.Scenes;
using Qor.Services.Analytics;
using Qor.Services.Logging;
using Qor.Services.Platform;
using Qor.Services.Prefs;
using Qor.Services.Privacy;
using Qor.Services.Qa;
using Qor.Services.Saves;
using Qor.Services.Time;
using Qor.Ui.Display;

namespace Qor.Services.Startup;

/// <summary>
/// The scene's start-up object. When created it fixes the frame rate, shows the loading splash, installs the
/// crash overlay, sets up logging and awaits the game's <see cref="StartupAsync"/>; from then on it hands every
/// frame to the game's <see cref="Run"/>, saves on pause and makes periodic backups.
/// </summary>
public abstract partial class QorStartup : Component
{
    public const int TargetFrameRate = 60;

    /// <summary>Game seconds the splash stays after start-up has finished.</summary>
    public const float SplashHideDelay = 0.1f;

    private QorStartupSplash? _loadingSplash;
    private QorBugCatcher? _bugCatcher;
    private QorPrivacyPolicySplash? _privacyPolicySplash;
    private QorDisplayHandler? _displayHandler;
    private bool _isStartupDone;
    private QorSavesManager? _savesManager;
    private QorAnlManager? _analyticsManager;
    private QorTimeManager? _timeManager;

    // Scene references, set before the object joins the scene.
    public QorStartupSplash? LoadingSplash { get => _loadingSplash; set => _loadingSplash = value; }

    public QorBugCatcher? BugCatcher { get => _bugCatcher; set => _bugCatcher = value; }

    /// <summary>Kept for the scene; the start-up object never reads it.</summary>
    public QorQaManager? QaManager { get; set; }

    public QorPrivacyPolicySplash? PrivacyPolicySplash { get => _privacyPolicySplash; set => _privacyPolicySplash = value; }

    public QorDisplayHandler? DisplayHandler { get => _displayHandler; set => _displayHandler = value; }

    public bool IsStartupDone => _isStartupDone;

    /// <summary>Shows <paramref name="p"/> on the loading splash.</summary>
    public virtual void SetStartupProgress(float p) => _loadingSplash?.SetProgress(p);

    /// <summary>The game's start-up routine: the set-up steps one after another, then the game's contexts.</summary>
    protected abstract Task StartupAsync();

    /// <summary>Called once per frame after start-up.</summary>
    protected abstract void Run();

    /// <summary>The model that pause saves and backups write.</summary>
    protected abstract QorSavesModel GetModelForSave();

    protected override void OnCreate()
    {
        // Awaits inside the routine must resume through the frame loop wherever the scene was built.
        Loop.MainThread.Run(() => QorPlatform.Forget(StartupRoutine()));
    }

    protected override void OnUpdate()
    {
        if (_isStartupDone)
        {
            Run();
        }
    }

    protected override void OnApplicationPause(bool paused) => HandlePause(paused);

    protected virtual async Task StartupRoutine()
    {
        Loop.Time.TargetFrameRate = TargetFrameRate;
        _loadingSplash?.Show();
        _loadingSplash?.SetProgress(0);
        SetupBugCatcher();
        await SetupLogger();
        if (!GetSavesSettings().IsSavesOn)
        {
            QorDb.Disable();
        }

        await StartupAsync();
        _loadingSplash?.StartDelayedHide(SplashHideDelay);
        Loop.Application.CollectGarbage();
        _isStartupDone = true;
        QorInternalLogger.Info(EQorLogTag.Startup, "startup done in frame " + Loop.Time.FrameCount);
        QorPlatform.Forget(MakeBackupsOnIntervalAsync());
    }

    protected void SetupBugCatcher() => _bugCatcher?.Init(OnCrashCaught);

    private void OnCrashCaught()
    {
        Enabled = false;
        Loop.Time.TimeScale = 0f;
    }
}
