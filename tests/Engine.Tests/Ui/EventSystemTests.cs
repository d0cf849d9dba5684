using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests.Ui;

public sealed class EventSystemTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _journal = [];

    public EventSystemTests()
    {
        _ui.T.Host.SetScreen(1080, 1920);
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_click_goes_to_the_topmost_target_by_canvas_order_and_honours_enabled_flags()
    {
        var low = _ui.Canvas("low", sortOrder: 0);
        var high = _ui.Canvas("high", sortOrder: 1);
        Button("low-button", low.Owner);
        Button("high-button", high.Owner);
        var centre = new Vector2(540f, 960f);

        Click(centre);
        high.Owner.GetComponent<GraphicRaycaster>()!.Enabled = false;
        Click(centre);
        high.Owner.GetComponent<GraphicRaycaster>()!.Enabled = true;
        high.Enabled = false;
        Click(centre);
        low.Owner.GetComponent<GraphicRaycaster>()!.Enabled = false;
        Click(centre);

        Assert.Equal(["high-button", "low-button", "low-button"], _journal);
    }

    [Fact]
    public void Within_a_canvas_the_last_drawn_target_wins_and_a_non_target_graphic_lets_the_pointer_through()
    {
        var canvas = _ui.Canvas("main");
        var under = Button("under", canvas.Owner);
        var over = Button("over", canvas.Owner);

        Click(new Vector2(540f, 960f));
        over.GetComponent<Graphic>()!.RaycastTarget = false;
        Click(new Vector2(540f, 960f));
        under.Owner.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Click(new Vector2(540f, 960f));

        Assert.Equal(["over", "under"], _journal);
    }

    [Fact]
    public void A_masked_button_takes_no_clicks_outside_its_mask()
    {
        var canvas = _ui.Canvas("main");
        var mask = _ui.Rect("mask", canvas.Owner, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100f, 100f), Vector2.Zero);
        mask.Owner.AddComponent<RectMask>();
        Button("masked", mask.Owner).RectTransform().SizeDelta = new Vector2(2000f, 2000f);

        Click(new Vector2(50f, 50f));
        Click(new Vector2(500f, 500f));

        Assert.Equal(["masked"], _journal);
    }

    [Fact]
    public void A_click_needs_press_and_release_over_the_same_button_and_an_interactable_one()
    {
        var canvas = _ui.Canvas("main");
        var left = Square(Button("left", canvas.Owner), -300f);
        Square(Button("right", canvas.Owner), 300f);
        var leftCentre = new Vector2(240f, 960f);

        _ui.T.Host.PointerDown(leftCentre);
        _ui.T.Host.Step();
        Assert.True(left.IsPressed);
        _ui.T.Host.MovePointer(new Vector2(840f, 960f));
        _ui.T.Host.PointerUp();
        _ui.T.Host.Step();
        Assert.False(left.IsPressed);
        Assert.Empty(_journal);

        left.Interactable = false;
        Click(leftCentre);
        Assert.False(left.IsPressed);
        Assert.Empty(_journal);

        left.Interactable = true;
        Click(leftCentre);
        Assert.Equal(["left"], _journal);
    }

    [Fact]
    public void Pointer_handlers_get_down_up_and_click_and_a_drag_sends_begin_drag_and_end_in_order()
    {
        var canvas = _ui.Canvas("main");
        var panel = _ui.Panel("panel", canvas.Owner);
        var handler = panel.Owner.AddComponent(new PointerJournal(_journal));

        _ui.T.Host.Click(new Vector2(100f, 100f));
        _ui.T.Host.Step();
        _ui.T.Host.Drag(new Vector2(100f, 100f), new Vector2(100f, 160f), frames: 3);

        Assert.Equal(
            ["down (100, 100)", "up (100, 100)", "click (100, 100)",
             "down (100, 100)", "begin (100, 120)", "drag (100, 140)", "drag (100, 160)", "up (100, 160)", "click (100, 160)", "end (100, 160)"],
            _journal);
        Assert.Equal(new Vector2(100f, 100f), handler.LastPressPosition);
    }

    [Fact]
    public void Dragging_off_a_button_inside_a_drag_handler_ends_the_press_without_a_click()
    {
        var canvas = _ui.Canvas("main");
        var scroller = _ui.Panel("scroller", canvas.Owner);
        scroller.Owner.AddComponent(new PointerJournal(_journal, dragOnly: true));
        var button = Button("button", scroller.Owner);

        _ui.T.Host.Drag(new Vector2(540f, 960f), new Vector2(540f, 1060f), frames: 2);

        Assert.Equal(["begin (540, 1010)", "drag (540, 1060)", "end (540, 1060)"], _journal);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_run()
    {
        var canvas = _ui.Canvas("main");
        var button = Button("b", canvas.Owner);
        button.OnClick.AddListener(() => throw new InvalidOperationException("listener failed"));
        button.OnClick.AddListener(() => _journal.Add("after"));

        Click(new Vector2(540f, 960f));

        Assert.Equal(["b", "after"], _journal);
        Assert.Contains(_ui.T.Exceptions, e => e.Contains("listener failed", StringComparison.Ordinal));
    }

    private Button Button(string name, SceneObject parent)
    {
        var image = _ui.Panel(name, parent);
        var button = image.Owner.AddComponent<Button>();
        button.OnClick.AddListener(() => _journal.Add(name));
        return button;
    }

    private static Button Square(Button button, float x)
    {
        var rt = button.RectTransform();
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f);
        rt.SizeDelta = new Vector2(200f, 200f);
        rt.AnchoredPosition = new Vector2(x, 0f);
        return button;
    }

    private void Click(Vector2 at)
    {
        _ui.T.Host.Click(at);
        _ui.T.Host.Step();
    }

    private sealed class PointerJournal(List<string> journal, bool dragOnly = false)
        : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public Vector2 LastPressPosition { get; private set; }

        public void OnPointerDown(PointerEventData eventData)
        {
            LastPressPosition = eventData.PressPosition;
            Note("down", eventData);
        }

        public void OnPointerUp(PointerEventData eventData) => Note("up", eventData);

        public void OnPointerClick(PointerEventData eventData) => Note("click", eventData);

        public void OnBeginDrag(PointerEventData eventData) => journal.Add($"begin ({eventData.Position.X}, {eventData.Position.Y})");

        public void OnDrag(PointerEventData eventData) => journal.Add($"drag ({eventData.Position.X}, {eventData.Position.Y})");

        public void OnEndDrag(PointerEventData eventData) => journal.Add($"end ({eventData.Position.X}, {eventData.Position.Y})");

        private void Note(string what, PointerEventData eventData)
        {
            if (!dragOnly)
            {
                journal.Add($"{what} ({eventData.Position.X}, {eventData.Position.Y})");
            }
        }
    }
}
