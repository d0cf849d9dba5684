/*
 * Builds a small UI scene and drives it frame by frame for a window test. Build creates the
 * cameras, the menu with its scroll view, the popup and last a driver component that keeps
 * references to the parts it must set up later. The driver's start creates the views context and
 * begins the display handler's routine; its update finishes the scroll set-up at a fixed frame,
 * runs the write scripted for that frame, then runs the context. Scripted writes are added through
 * At before their frame comes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;
using Engine.Ui;
using Plix.Pools;
using Qor.Ui.Display;
using Qor.Ui.Layout;
using Qor.Ui.Scroll;
using Qor.Ui.Views;

namespace App.Tests.UiFixture;

/// <summary>
/// A scene of toolkit views for the window test: a menu with a clipped vertical scroll view of coloured stripes
/// (stacked by a vertical aligner, snapping by a stripe's height) and a popup overlay, opened and closed by view
/// signals written at set frames. Canvas units: 1080 wide.
/// </summary>
public sealed class UiFixtureScene : Component
{
    /// <summary>
    /// In a 540 px wide window one canvas unit is half a pixel, so a stripe is 200 px high and the
    /// 800 unit viewport shows two at a time.
    /// </summary>
    public const float StripeHeight = 400f;
    public const float ViewportSize = 800f;
    public const int StripesCount = 6;

    public static readonly Color Background = new(0.05f, 0.05f, 0.05f);
    public static readonly Color MenuColour = new(0.1f, 0.2f, 0.7f);
    public static readonly Color PopupColour = new(0.1f, 0.8f, 0.2f);
    public static readonly Color StripeA = new(0.9f, 0.8f, 0.1f);
    public static readonly Color StripeB = new(0.8f, 0.1f, 0.7f);

    /// <summary>
    /// Keyed by frame number with one write per frame; a second write for the same frame replaces
    /// the first.
    /// </summary>
    private readonly Dictionary<int, Action<PlixPoolsContext>> _script = [];
    /// <summary>
    /// Null until OnStart creates it; the display, scroll and aligner references below are filled
    /// by Build instead.
    /// </summary>
    private FixtureViews.Context _ctx = null!;
    private FixtureViews.UiCtx _views = null!;
    private QorDisplayHandler _display = null!;
    private UiQorScrollView _scroll = null!;
    private UiQorVertAligner _stripes = null!;
    private Routine? _init;

    /// <summary>Frame at which the scroll view is set up and the menu asked for; the display handler is settled by then.</summary>
    public const int SetupFrame = 15;

    public Vector2 ContentPos => _scroll.ContentPos;

    public static UiFixtureScene Build(Scene scene)
    {
        var camera = scene.Create("camera").AddComponent<Camera>();
        camera.Background = Background;
        // Adds only a black background, as it draws no sprites; the display handler receives it
        // below as its back camera.
        var back = scene.Create("bars_camera").AddComponent<Camera>();
        back.Background = Color.Black;
        back.DrawsSprites = false;
        back.Depth = -1f;

        var menu = ViewObject(scene, "menu", 0, out var menuCanvas, out var menuRaycaster);
        Fill(scene, "menu_bg", menu, MenuColour);
        var viewport = scene.CreateUi("viewport", menu);
        viewport.RectTransform!.SizeDelta = new Vector2(ViewportSize);
        viewport.AddComponent<Image>().Color = Background;
        var mask = viewport.AddComponent<RectMask>();
        var content = scene.CreateUi("content", viewport);
        var crt = content.RectTransform!;
        // Anchor and pivot both sit at the top centre, so the content hangs from the viewport's
        // top edge. At position 0 the first stripe is on top, and a y of 400 brings up the second.
        crt.AnchorMin = crt.AnchorMax = new Vector2(0.5f, 1f);
        crt.Pivot = new Vector2(0.5f, 1f);
        // Six stripes make 2400 units of content against 800 of viewport, which leaves 1600 to
        // scroll.
        crt.SizeDelta = new Vector2(ViewportSize, StripeHeight * StripesCount);
        for (var i = 0; i < StripesCount; i++)
        {
            var stripe = scene.CreateUi("stripe_" + i, content);
            // Only the size is set here; the aligner stacks the stripes at the set-up frame.
            stripe.RectTransform!.SizeDelta = new Vector2(ViewportSize, StripeHeight);
            // Alternating colours make a scroll by one stripe visible at a fixed pixel, though a
            // scroll by two would look the same as none.
            stripe.AddComponent<Image>().Color = i % 2 == 0 ? StripeA : StripeB;
        }

        var scroll = viewport.AddComponent<UiQorScrollView>();
        // Snapping by a stripe's height lets a released drag come to rest on a stripe boundary.
        scroll.Config = new QorScrollEngine.Config { Direction = QorScrollEngine.EScrollDirection.Vertical, SnapSize = new Vector2(0f, StripeHeight) };
        scroll.ViewportRT = viewport.RectTransform!;
        scroll.ContentRT = crt;

        // Sort order 10 puts the popup over the menu, which has 0.
        var popup = ViewObject(scene, "popup", 10, out var popupCanvas, out var popupRaycaster);
        var card = scene.CreateUi("card", popup);
        card.RectTransform!.SizeDelta = new Vector2(600f);
        card.AddComponent<Image>().Color = PopupColour;

        var menuView = menu.AddComponent<FixtureViews.MenuView>();
        menuView.Shower = new UiQorCanvasShower { Canvases = [menuCanvas], Raycasters = [menuRaycaster], Scrolls = [scroll], RectMasks = [mask] };
        var popupView = popup.AddComponent<FixtureViews.PopupView>();
        popupView.Shower = new UiQorCanvasShower { Canvases = [popupCanvas], Raycasters = [popupRaycaster] };

        // The fields are filled after the component is added, so OnStart, which uses them, must
        // not run before Build is done.
        var driver = scene.Create("ui_fixture").AddComponent<UiFixtureScene>();
        driver._views = driver.Owner.AddComponent<FixtureViews.UiCtx>();
        driver._display = driver.Owner.AddComponent<QorDisplayHandler>();
        driver._display.MainCamera = camera;
        driver._display.BackCamera = back;
        driver._display.MainCanvasRT = menu.RectTransform!;
        driver._scroll = scroll;
        driver._stripes = content.AddComponent<UiQorVertAligner>();
        return driver;
    }

    /// <summary>Writes view commands through the pools at the start of a frame's update.</summary>
    public UiFixtureScene At(int frame, Action<PlixPoolsContext> write)
    {
        _script[frame] = write;
        return this;
    }

    protected override void OnStart()
    {
        _views.InitViews();
        _ctx = new FixtureViews.Context(_views);
        _ctx.Init(new FixtureViews.InitData(), new FixtureViews.InitData());
        // Group 0 is the context's only feature group. The switch is merely requested here and
        // waits for the first run in OnUpdate.
        _ctx.RequestFeaturesGroupSwitchOnNextRun(0);
        _init = _display.StartRoutine(_display.CrInit());
    }

    protected override void OnUpdate()
    {
        var frame = Loop.Time.FrameCount;
        if (frame == SetupFrame)
        {
            // Fails the run at once if the routine is still going, rather than setting up the
            // scroll view on an unsettled display.
            if (_init is { IsRunning: true })
            {
                throw new InvalidOperationException("the display handler had not settled by the set-up frame");
            }

            _stripes.Align();
            _scroll.Init(_display, true);
        }

        // Comes after the set-up and before the context runs: a menu command scripted for the
        // set-up frame meets a ready scroll view, and the systems find the command in the pools in
        // the same frame.
        if (_script.TryGetValue(frame, out var write))
        {
            write(_ctx.Pools);
        }

        _ctx.Run();
    }

    private static SceneObject ViewObject(Scene scene, string name, int sortOrder, out Canvas canvas, out GraphicRaycaster raycaster)
    {
        var go = scene.CreateUi(name);
        go.AddComponent<CanvasScaler>();
        canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        raycaster = go.AddComponent<GraphicRaycaster>();
        return go;
    }

    private static void Fill(Scene scene, string name, SceneObject parent, Color colour)
    {
        var go = scene.CreateUi(name, parent);
        var rt = go.RectTransform!;
        // Anchors at the parent's opposite corners with a zero size delta make the rect exactly as
        // large as the parent.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        go.AddComponent<Image>().Color = colour;
    }
}
