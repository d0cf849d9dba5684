using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Ui;
using Game.Shell;
using Qor.Services.Platform;

namespace Game.Tests.Support;

/// <summary>
/// One launch of the game on the headless host over a data folder that outlives it, as the app starts it: a runtime
/// of the test's own, the game's module, the real start-up scene. <see cref="Close"/> ends it as closing the window does.
/// </summary>
internal sealed class GameLaunch : IDisposable
{
    private GameLaunch(string dataDir, GameStartup startup, bool isQaConsoleOn)
    {
        DataDir = dataDir;
        Host = new HeadlessHost(new EngineOptions { DataFolder = dataDir, LogOutput = TextWriter.Null, LogError = TextWriter.Null });
        Host.SetScreen(540, 960);
        Host.Engine.Log.MessageReceived += (message, stack, type) =>
        {
            if (type == Engine.Logging.LogType.Exception)
                Exceptions.Add(message + "\n" + stack);
        };
        Runtime = new QorRuntime(Host.Engine).Enter();
        Runtime.RegisterModule(GameModule.Assembly);
        Host.Invoke(() => GameScene.Build(Host.Scene, startup, isQaConsoleOn));
        Startup = startup;
    }

    public string DataDir { get; }

    public HeadlessHost Host { get; }

    public QorRuntime Runtime { get; }

    public GameStartup Startup { get; }

    public List<string> Exceptions { get; } = [];

    public static GameLaunch Start(string dataDir, GameStartup? startup = null, bool isQaConsoleOn = false) =>
        new(dataDir, startup ?? new GameStartup(), isQaConsoleOn);

    /// <summary>Steps frames, giving file work real time too, until the condition holds.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        var deadline = DateTime.UtcNow.AddSeconds(15);
        for (var i = 0; !condition() && (i < maxFrames || DateTime.UtcNow < deadline); i++)
        {
            Assert.Empty(Exceptions);
            Host.Step();
            Thread.Sleep(1);
        }

        Assert.True(condition(), "not reached; exceptions: " + string.Join("\n", Exceptions));
    }

    /// <summary>Starts up to the first game frame, confirming the consent splash when it shows.</summary>
    public void RunToFirstGameFrame()
    {
        StepUntil(() => Startup.IsStartupDone || Startup.PrivacyPolicySplash!.IsShown);
        if (Startup.PrivacyPolicySplash!.IsShown)
        {
            Click(Startup.PrivacyPolicySplash.ConfirmButton);
        }

        StepUntil(() => Startup.IsStartupDone);
        Host.Step();
    }

    public void Click(Button button)
    {
        var rect = button.Owner.RectTransform!.WorldRect;
        Host.Click(new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f)));
        Host.Step();
    }

    /// <summary>As closing the window: pause, then quit.</summary>
    public void Close() => Host.Close();

    public void Dispose() => Runtime.Dispose();
}
