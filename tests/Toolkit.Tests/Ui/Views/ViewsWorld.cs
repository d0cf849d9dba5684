/*
 * Builds the world the views tests run in and drives it frame by frame. The constructor creates
 * the views, links their hierarchy, registers them and starts a context holding the views system
 * and the recorder. Show and Hide write commands into the context's pools, and Frame runs the
 * context and returns the events that Recorder copied into Events. The views also write their own
 * show and hide calls into one shared list, Calls, which keeps the true order across both kinds.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Plix.Core.Context;
using Plix.Core.Services;
using Plix.Core.Systems;
using Plix.Pools;
using Qor.Ui.Views;

namespace Toolkit.Tests.Ui.Views;

/// <summary>A headless scene with a few test views, a views system in a context of its own and a recorder of the
/// shown and hidden events in the order they were raised.</summary>
internal sealed class ViewsWorld
{
    private readonly Ctx _ctx;
    private readonly Recorder _recorder;

    /// <summary>
    /// Without priorities an empty map is passed, so the tests see all views as equal.
    /// </summary>
    public ViewsWorld(IReadOnlyDictionary<Type, int>? priority = null)
    {
        Host = new HeadlessHost();
        var scene = Host.Scene;
        // Calls is filled by its property initialiser before this body runs, so each view gets the
        // same list.
        Menu = Add<MenuView>(scene, Calls);
        Panel = Add<PanelView>(scene, Calls);
        Popup = Add<PopupView>(scene, Calls);
        Locked = Add<LockedView>(scene, Calls);
        Hud = Add<HudOverlay>(scene, Calls);
        Hud.IsOverlay = true;
        Toast = Add<ToastOverlay>(scene, Calls);
        Toast.IsOverlay = true;
        // Sets who may open above whom: Panel, Popup and Locked above Menu, and Popup above Panel
        // or Locked. Popup gets no children, so it can only be the top of the stack.
        Menu.Desc.AddChildren<PanelView>().AddChildren<PopupView>().AddChildren<LockedView>();
        Panel.Desc.AddChildren<PopupView>();
        Locked.Desc.AddChildren<PopupView>();
        Views = scene.Create("views").AddComponent<TestUiCtx>();
        Views.InitViews(v => Inited.Add(v.GetType()));
        System = new TestViewsSystem(Views, priority ?? new Dictionary<Type, int>());
        _recorder = new Recorder(Events);
        // The recorder is listed after the views system, since it reads the events that system
        // raises in the same frame.
        _ctx = new Ctx(System, _recorder);
        _ctx.Init(new InitData(), new InitData());
        // The switch to group 0, the only key in FeaturesGroups, happens on the next run, so the
        // Run below spends that frame and tests start with the systems active.
        _ctx.RequestFeaturesGroupSwitchOnNextRun(0);
        _ctx.Run();
    }

    public HeadlessHost Host { get; }

    public TestUiCtx Views { get; }

    public TestViewsSystem System { get; }

    public MenuView Menu { get; }

    public PanelView Panel { get; }

    public PopupView Popup { get; }

    public LockedView Locked { get; }

    public HudOverlay Hud { get; }

    public ToastOverlay Toast { get; }

    public List<Type> Inited { get; } = [];

    /// <summary>This frame's events: "-Name" for each hidden one, then "+Name" for each shown one.</summary>
    public List<string> Events { get; } = [];

    /// <summary>The views' own show and hide calls, in order, over the whole test.</summary>
    public List<string> Calls { get; } = [];

    public QorViewData? LastShownDataA => _recorder.LastDataA;

    public QorViewsService Service => _ctx.Services.Get<QorViewsService>();

    public PlixPoolsContext Pools => _ctx.Pools;

    public void Show<T>(bool canHideCurrent = true)
        where T : UiQorView => Pools.GetNfSignalWrite<QorViewShowCmd>().AddNf().Set<T>(canHideCurrent);

    public void Hide<T>()
        where T : UiQorView => Pools.GetNfSignalWrite<QorViewHideCmd>().AddNf().Set<T>();

    /// <summary>Commands written now belong to the frame being run; the views system reads them in the one after.</summary>
    public List<string> Frame()
    {
        _ctx.Run();
        // Clearing between the runs leaves only what the second one records. The result is a copy,
        // so a later Frame can't change a list the test still holds.
        Events.Clear();
        _ctx.Run();
        return [.. Events];
    }

    private static T Add<T>(Scene scene, List<string> calls)
        where T : TestView, new()
    {
        var go = scene.CreateUi(typeof(T).Name);
        // Starts inactive so that a test can see the initialisation activate it.
        go.SetActive(false);
        var canvas = go.AddComponent<Canvas>();
        var raycaster = go.AddComponent<GraphicRaycaster>();
        var view = go.AddComponent<T>();
        view.Calls = calls;
        view.Shower.Canvases = [canvas];
        view.Shower.Raycasters = [raycaster];
        return view;
    }

    /// <summary>
    /// A view whose role is set by flags, so one class serves as stack view, overlay or direct-only
    /// view. It logs its hooks to Calls and can hold back the end of a hide.
    /// </summary>
    internal abstract class TestView : UiQorView
    {
        public HierarchyDesc Desc { get; } = new();

        public bool IsOverlay { get; set; }

        public bool IsDirectOnly { get; set; }

        public int PreShows { get; private set; }

        /// <summary>When set, the hide's completion waits here until the test calls it.</summary>
        public Action? PendingHide { get; set; }

        public bool DelaysHide { get; set; }

        /// <summary>
        /// A null hierarchy is what makes a view an overlay; the description in Desc is then left
        /// out of use.
        /// </summary>
        public override HierarchyDesc? Hierarchy => IsOverlay ? null : Desc;

        public override bool IsOnlyDirectHideAllowed => IsDirectOnly;

        public bool CanvasOn => Shower.Canvases[0].Enabled;

        public List<string> Calls { get; set; } = [];

        protected override void OnPreShow()
        {
            PreShows++;
            Calls.Add("+" + GetType().Name);
        }

        /// <summary>
        /// The hide is complete only once the callback runs: at once by default, or when the test
        /// invokes PendingHide if DelaysHide is set.
        /// </summary>
        protected override void OnPreHide(Action cbCompleteHide)
        {
            Calls.Add("-" + GetType().Name);
            if (DelaysHide)
            {
                PendingHide = cbCompleteHide;
            }
            else
            {
                cbCompleteHide();
            }
        }
    }

    internal sealed class MenuView : TestView;

    internal sealed class PanelView : TestView;

    internal sealed class PopupView : TestView;

    internal sealed class LockedView : TestView;

    internal sealed class HudOverlay : TestView;

    internal sealed class ToastOverlay : TestView;

    /// <summary>
    /// Not added by the constructor, so that a command can name a view nobody registered.
    /// </summary>
    internal sealed class UnknownView : TestView;

    internal sealed class TestUiCtx : UiQorCtx;

    internal sealed class TestViewsSystem(UiQorCtx ctx, IReadOnlyDictionary<Type, int> priority) : QorViewsSystem
    {
        protected override UiQorCtx Ctx => ctx;

        protected override IReadOnlyDictionary<Type, int> Priority => priority;

        /// <summary>
        /// Opens the inherited HideAllViews to the tests.
        /// </summary>
        public void HideAll() => HideAllViews();
    }

    private sealed class Recorder(List<string> events) : IPlixRunSystem
    {
        /// <summary>
        /// Null until the first shown event; after that it keeps the latest data across frames, as
        /// Frame clears only Events.
        /// </summary>
        public QorViewData? LastDataA { get; private set; }

        /// <summary>
        /// The null! only quiets the compiler; the context has to supply both readers before Run
        /// loops over them.
        /// </summary>
        private readonly IPlixSignalRead<QorViewShownEv> _shown = null!;
        private readonly IPlixSignalRead<QorViewHiddenEv> _hidden = null!;

        public void Run()
        {
            // Hidden events first: the order between the kinds is checked through the views' own calls.
            foreach (ref var ev in _hidden)
            {
                events.Add("-" + ev.Type.Name);
            }

            foreach (ref var ev in _shown)
            {
                events.Add("+" + ev.Type.Name);
                LastDataA = ev.DataA;
            }
        }
    }

    private sealed class Feature(IPlixSystem[] systems) : PlixFeatureBase
    {
        public override IPlixSystem[] Systems => systems;
    }

    private sealed class Ctx(params IPlixSystem[] systems) : PlixContextBase
    {
        protected override OrderedDictionary<int, IReadOnlyList<PlixFeatureBase>> FeaturesGroups { get; } =
            new() { [0] = [new Feature(systems)] };
    }

    /// <summary>
    /// Carries no data; one type meets both parameters of Init.
    /// </summary>
    private sealed class InitData : IPlixServicesInitData, IPlixSystemsInitData;
}
