using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Localization;
using Engine.Rendering;
using Engine.Ui;
using Game.Builders;
using Game.Configs;
using Game.Configs.Loading;
using Game.Screens;
using Game.Shell;
using Game.World;
using Plix.Pools;
using Qor.Services.Localization;
using Qor.Services.Platform;
using Qor.Ui.Display;

namespace Game.Tests.Support;

/// <summary>
/// The game's scene views built from the shipped content on the headless host, in a runtime of the test's own with
/// the shipped string tables in one language, and a scene context that holds only the pools.
/// </summary>
internal sealed class ScreensScene : IDisposable, ICtxForUi, ICtxForWorld
{
    public ScreensScene(string locale = "en", bool isInited = true)
    {
        Host = new HeadlessHost(new EngineOptions { LogOutput = TextWriter.Null, LogError = TextWriter.Null });
        Host.SetScreen(540, 960);
        Runtime = new QorRuntime(Host.Engine).Enter();
        var tables = LocalizationService.Load(LocalizationService.DefaultFolder, ["en", "pt", "ru"], Host.Engine.Log);
        tables.SelectLocale(locale);
        QorLocalization.Facility = new QorEngineLocalization(tables);
        Configs = ContentLoader.LoadShipped();
        Camera = Host.Scene.Create("camera").AddComponent<Camera>();
        DisplayHandler = Host.Scene.Create("display").AddComponent<QorDisplayHandler>();
        DisplayHandler.MainCamera = Camera;
        Views = GameWorldScene.Build(Host.Scene, Configs, Camera);
        if (isInited)
        {
            Init();
        }

        // The click gate refuses frame 0.
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public QorRuntime Runtime { get; }

    public Camera Camera { get; }

    public GameSceneViews Views { get; }

    public UiCtx Ui => Views.Ui;

    public WorldCtx World => Views.World;

    public ConfigsCtx Configs { get; }

    public PlixPoolsContext PlixPools { get; } = new();

    public QorDisplayHandler DisplayHandler { get; }

    public void Init()
    {
        Views.Ui.Init(this);
        Views.World.Init(this);
    }

    /// <summary>Presses and releases at the button's centre; the next frame sees both.</summary>
    public void Click(Button button)
    {
        var rect = button.Owner.RectTransform!.WorldRect;
        Host.Click(new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f)));
        Host.Step();
    }

    public void Dispose() => Runtime.Dispose();
}
