using System.Reflection;
using Engine.Core;
using Engine.Logging;
using Engine.Randomness;
using Qor.Services.Backend;
using Qor.Services.Configs;
using Qor.Services.Helpers;
using Qor.Services.Locale;
using Qor.Services.Localization;
using Qor.Services.Logging;
using Qor.Services.Prefs;
using Qor.Ui;

namespace Qor.Services.Platform;

/// <summary>
/// Everything the toolkit's static faces (<see cref="QorLog"/>, <see cref="QorDb"/>, <see cref="QorPlatform"/>, the
/// backend, crash reporter, fetchers and text resources) keep between calls. Start-up makes the one runtime of the
/// process with <see cref="StartForProcess"/>; a test makes its own and <see cref="Enter"/>s it, which holds for the
/// test's own flow of work only (awaits, tasks and frames it starts), so tests in parallel never share state.
/// </summary>
public sealed class QorRuntime : IDisposable
{
    private static readonly AsyncLocal<QorRuntime?> _entered = new();
    private static QorRuntime? _process;

    private readonly List<Assembly> _modules = [];
    private string? _dataPath;
    private IQorPrefsStore? _prefs;
    private QorCrashStore? _crashStore;
    private QorRemoteConfigClient? _remoteConfig;
    private volatile bool _isPrefsDisabled;

    /// <summary>A runtime over <paramref name="engine"/>'s preferences, data folder and random source; without an
    /// engine, over in-memory preferences and the system's random source. Neither folder nor file is touched until used.</summary>
    public QorRuntime(EngineLoop? engine = null, TimeProvider? clock = null)
    {
        Engine = engine;
        Clock = clock ?? TimeProvider.System;
        Random = new QorEngineRandom(engine?.Random ?? new GameRandom());
    }

    /// <summary>The runtime of the calling flow: the one it entered, else the process's; fails when there is neither.</summary>
    public static QorRuntime Current => CurrentOrNull ?? throw new InvalidOperationException("no toolkit runtime is running");

    public static QorRuntime? CurrentOrNull => _entered.Value ?? _process;

    public EngineLoop? Engine { get; }

    /// <summary>The wall clock of log stamps, the remote configuration and the time keeping's device clock.</summary>
    public TimeProvider Clock { get; }

    /// <summary>The app's persistent data folder: saves, the crash store and the configuration copies live under it.</summary>
    public string DataPath
    {
        get => _dataPath ??= Engine?.Application.PersistentDataPath ?? QorPlatform.DefaultDataPath();
        set => _dataPath = value;
    }

    public IQorRandom Random { get; set; }

    /// <summary>The preferences store itself, below the disabled switch of <see cref="QorDb"/>.</summary>
    public IQorPrefsStore Prefs
    {
        get => _prefs ??= Engine is null ? new QorMemoryPrefsStore() : new QorEnginePrefsStore(Engine.Preferences);
        set => _prefs = value;
    }

    /// <summary>Once set, preference reads give their fallbacks and writes are dropped.</summary>
    public bool IsPrefsDisabled
    {
        get => _isPrefsDisabled;
        set => _isPrefsDisabled = value;
    }

    public QorLogRouter Log { get; } = new();

    public IQorBackendSdk BackendSdk { get; set; } = new QorLocalBackend();

    public QorBackendHelper.EStatus BackendStatus { get; internal set; } = QorBackendHelper.EStatus.NotInited;

    /// <summary>The crash store; by default "crash" in the data folder.</summary>
    public QorCrashStore CrashStore
    {
        get => _crashStore ??= new QorCrashStore(Path.Combine(DataPath, QorCrashReporter.CrashFolderName));
        set => _crashStore = value;
    }

    /// <summary>The remote configuration client; by default over the data folder and <see cref="Clock"/>.</summary>
    public QorRemoteConfigClient RemoteConfig
    {
        get => _remoteConfig ??= new QorRemoteConfigClient(DataPath, Clock);
        set => _remoteConfig = value;
    }

    public IQorDeviceLocale DeviceLocale { get; set; } = new QorSystemDeviceLocale();

    public IQorLocalization Localization { get; set; } = new QorLocalizationTables();

    /// <summary>Where debug outlines go; nothing is drawn while none is set.</summary>
    public IQorDebugLines? DebugLines { get; set; }

    /// <summary>The program's modules that hold built-in text resources, in registration order.</summary>
    public IReadOnlyList<Assembly> Modules => _modules;

    /// <summary>The UI's click gate and haptics state.</summary>
    internal QorUiState Ui { get; } = new();

    /// <summary>The country request, one at a time per runtime.</summary>
    internal QorTimedFetch CountryFetch { get; } = new(EQorLogTag.Country);

    /// <summary>The tester request, one at a time per runtime.</summary>
    internal QorTimedFetch TesterFetch { get; } = new(EQorLogTag.TesterDetector);

    /// <summary>The crash reporter's hook on the engine log, removed again when the runtime ends.</summary>
    internal LogHandler? CrashEngineHandler { get; set; }

    /// <summary>Makes the process's runtime, the one every flow without an entered runtime uses.</summary>
    public static QorRuntime StartForProcess(EngineLoop engine, TimeProvider? clock = null)
    {
        if (_process is not null)
        {
            throw new InvalidOperationException("the process's toolkit runtime is already running");
        }

        var runtime = new QorRuntime(engine, clock);
        _process = runtime;
        return runtime;
    }

    /// <summary>Makes this the runtime of the calling flow and of the work it starts from now on.</summary>
    public QorRuntime Enter()
    {
        _entered.Value = this;
        return this;
    }

    /// <summary>Adds a module whose built-in text resources the toolkit may load; a module already added is kept once.</summary>
    public void RegisterModule(Assembly module)
    {
        if (!_modules.Contains(module))
        {
            _modules.Add(module);
        }
    }

    internal DateTime LocalNow() => Clock.GetLocalNow().DateTime;

    public void Dispose()
    {
        if (CrashEngineHandler is { } handler && Engine is { } engine)
        {
            engine.Log.MessageReceived -= handler;
        }

        CrashEngineHandler = null;
        if (_entered.Value == this)
        {
            _entered.Value = null;
        }

        Interlocked.CompareExchange(ref _process, null, this);
    }
}
