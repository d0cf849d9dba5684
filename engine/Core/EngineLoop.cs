using System.Reflection;
using Engine.Animation;
using Engine.Async;
using Engine.Input;
using Engine.Logging;
using Engine.Physics;
using Engine.Platform;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Engine.Tweens;
using Engine.Ui;
using Engine.Web;

namespace Engine.Core;

/// <summary>
/// The engine: scene, clock, input, waits and platform services, and the frame a host runs.
/// One frame: latch input, fit canvases to the screen and send pointer events, update callbacks,
/// routines, tweens, clip animations and animators, frame waits and main-thread continuations, deferred
/// destruction, then build the draw list and hand it to the renderer (with no renderer, the list is built when read). An exception escaping a callback
/// goes to the log and the frame goes on.
/// Everything here is used from the thread that created the loop; a host runs its own start-up code
/// under <see cref="MainThread"/> (see <see cref="MainThreadContext.Run"/>) so awaits in it resume
/// through the frame loop.
/// </summary>
public sealed class EngineLoop
{
    private bool _inFrame;
    private Preferences? _preferences;
    private WebRequests? _web;

    public EngineLoop(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        MainThread = new MainThreadContext();
        Log = new EngineLog(MainThread, Options.LogOutput, Options.LogError);
        MainThread.OnError = Log.Exception;
        Time = new Time();
        Input = new InputState();
        Graphics = new RenderPipeline(Log);
        EventSystem = new EventSystem(this);
        Scene = new Scene(this);
        Frames = new Frames(this);
        Application = new Application(this, SafeFileName.Check(Options.Identifier, "application identifier"), Options.Version ?? DefaultVersion());
        Random = new GameRandom(Options.Seed);
        Tweens = new TweenRunner(this);
        Animations = new AnimationRunner(this);
        Browser = new SystemBrowser(Log);
    }

    public EngineOptions Options { get; }

    public MainThreadContext MainThread { get; }

    public EngineLog Log { get; }

    public Time Time { get; }

    public InputState Input { get; }

    public Scene Scene { get; }

    /// <summary>Screen, sorting layers, cameras and the draw list of the last frame.</summary>
    public RenderPipeline Graphics { get; }

    public Screen Screen => Graphics.Screen;

    /// <summary>The pointer's UI events, sent at the start of every frame.</summary>
    public EventSystem EventSystem { get; }

    public Frames Frames { get; }

    public Application Application { get; }

    /// <summary>The shared random generator.</summary>
    public GameRandom Random { get; }

    /// <summary>The preferences store, loaded from the data folder on first use.</summary>
    public Preferences Preferences => _preferences ??= new Preferences(Application.DataFile(Preferences.FileName), Log, Application.DataFolderProblem);

    /// <summary>Web requests, with hosts from the data folder's host settings, read on first use.</summary>
    public WebRequests Web => _web ??= new WebRequests(WebHosts.Load(Application.DataFile(WebHosts.FileName), Log));

    public TweenRunner Tweens { get; }

    internal AnimationRunner Animations { get; }

    /// <summary>The 2D colliders and the point query.</summary>
    public PhysicsWorld2D Physics { get; } = new();

    /// <summary>Opens web addresses in the desktop's browser.</summary>
    public SystemBrowser Browser { get; }

    public IJavaBridge JavaBridge { get; } = new DesktopJavaBridge();

    /// <summary>Drawing backend; with none the draw list is not built every frame, only when read.</summary>
    public IRenderer? Renderer { get; set; }

    /// <summary>Runs one frame that took <paramref name="unscaledDelta"/> seconds.</summary>
    public void RunFrame(float unscaledDelta)
    {
        ThrowIfCannotRun();
        _inFrame = true;
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        try
        {
            Input.Latch();
            Time.BeginFrame(unscaledDelta);
            Graphics.FitCanvases();
            EventSystem.Process();
            Scene.RunUpdates();
            Scene.Routines.RunFrame();
            Tweens.RunFrame();
            Animations.RunFrame();
            Frames.RunFrame();
            MainThread.Pump();
            Scene.RunDeferredDestruction();
            Draw();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
            _inFrame = false;
        }
    }

    /// <summary>Draws the scene as it stands without running a frame: a paused host keeps its window
    /// painted while nothing in the game moves.</summary>
    public void Redraw()
    {
        ThrowIfCannotRun();
        Draw();
    }

    internal void SavePreferencesIfLoaded() => _preferences?.Save();

    internal void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    internal void Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private static string DefaultVersion()
    {
        var info = Assembly.GetEntryAssembly()?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(info))
        {
            return "0.0.0";
        }

        // A source revision suffix would make every rebuild look like a new version.
        var plus = info.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? info : info[..plus];
    }

    private void ThrowIfCannotRun()
    {
        if (_inFrame)
        {
            throw new InvalidOperationException("a frame is already running");
        }

        if (!MainThread.IsMainThread)
        {
            throw new InvalidOperationException("frames run on the thread that created the engine loop");
        }
    }

    private void Draw()
    {
        if (Renderer is { } renderer)
        {
            Graphics.Build();
            Graphics.DrawList.Replay(renderer);
        }
        else
        {
            Graphics.DrawList.MarkStale();
        }
    }
}
