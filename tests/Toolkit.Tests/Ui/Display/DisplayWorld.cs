using Engine.Hosting;
using Engine.Rendering;
using Engine.Ui;
using Qor.Ui.Display;

namespace Toolkit.Tests.Ui.Display;

/// <summary>A headless screen of a given size with a main and a back camera, a 1080-wide canvas, a display handler
/// and a position item whose A and B values are 100 and 200.</summary>
internal sealed class DisplayWorld
{
    public DisplayWorld(int width, int height, IQorDisplayDevice? device = null, Rect? safeArea = null)
    {
        Host = new HeadlessHost();
        Host.SetScreen(width, height);
        Host.Screen.SetSafeArea(safeArea);
        var scene = Host.Scene;
        Main = scene.Create("main_camera").AddComponent<Camera>();
        Back = scene.Create("back_camera").AddComponent<Camera>();
        var canvas = scene.CreateUi("canvas");
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<Canvas>();
        var item = scene.CreateUi("item", canvas);
        PosY = item.AddComponent<QorDisplayItemPosY>();
        PosY.PosA = 100f;
        PosY.PosB = 200f;
        Handler = scene.Create("display").AddComponent<QorDisplayHandler>();
        Handler.MainCamera = Main;
        Handler.BackCamera = Back;
        Handler.MainCanvasRT = canvas.RectTransform!;
        Handler.Device = device ?? new QorDesktopDisplayDevice();
        Host.Step();
        var init = Handler.StartRoutine(Handler.CrInit());
        Assert.True(Host.StepUntil(() => !init.IsRunning), "the display handler's start-up did not end");
    }

    public HeadlessHost Host { get; }

    public Camera Main { get; }

    public Camera Back { get; }

    public QorDisplayItemPosY PosY { get; }

    public QorDisplayHandler Handler { get; }

    public float ItemY => PosY.Owner.RectTransform!.AnchoredPosition.Y;
}
