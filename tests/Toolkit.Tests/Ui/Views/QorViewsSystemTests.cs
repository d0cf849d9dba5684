/*
 * Tests how the views system turns show and hide commands into open and closed views. Each test
 * builds its own ViewsWorld, queues commands with Show and Hide, calls Frame to have them
 * processed, and compares the returned events with the state of the views. Hierarchical views form
 * a stack in which a view opens above one that lists it as a child, while overlays stand outside
 * it. Where the order of closing and opening matters, tests read Calls, since Events groups hidden
 * before shown.
 */
using Qor.Ui;
using Qor.Ui.Views;
using static Toolkit.Tests.Ui.Views.ViewsWorld;

namespace Toolkit.Tests.Ui.Views;

public class QorViewsSystemTests
{
    [Fact]
    public void Init_registers_every_view_with_its_object_active_and_its_canvases_off()
    {
        var w = new ViewsWorld();

        Assert.Equal(6, w.Inited.Count);
        // The world creates the view objects inactive, so it is the initialisation that switches
        // them on; visibility then rests on canvases and raycasters.
        Assert.True(w.Menu.Owner.ActiveSelf);
        Assert.False(w.Menu.CanvasOn);
        Assert.False(w.Menu.Shower.Raycasters[0].Enabled);
        Assert.False(w.Menu.IsShown);
        Assert.Same(w.Panel, w.Views.Get<PanelView>());
    }

    [Fact]
    public void A_command_takes_effect_in_the_next_frame_and_answers_with_a_same_frame_event()
    {
        var w = new ViewsWorld();
        w.Show<MenuView>();

        Assert.Equal(["+MenuView"], w.Frame());
        Assert.True(w.Menu.IsShown);
        Assert.True(w.Menu.CanvasOn);
        Assert.True(w.Service.IsViewShown<MenuView>());
        Assert.True(w.Service.IsAnyHierarchicalViewShown);
        // The command is used up by one frame and its event isn't repeated in the next.
        Assert.Empty(w.Frame());

        w.Hide<MenuView>();
        Assert.Equal(["-MenuView"], w.Frame());
        Assert.False(w.Menu.CanvasOn);
        Assert.False(w.Service.IsAnyViewShown);
    }

    /// <summary>
    /// Commands of one type are netted within a frame. A show and a hide leave nothing to do,
    /// whichever came first, while two hides and one show leave one hide.
    /// </summary>
    [Fact]
    public void Show_and_hide_of_one_type_in_one_frame_cancel_out_but_a_second_hide_stays()
    {
        var w = new ViewsWorld();
        w.Show<MenuView>();
        w.Hide<MenuView>();
        Assert.Empty(w.Frame());
        Assert.False(w.Menu.IsShown);

        w.Show<MenuView>();
        w.Frame();
        w.Hide<MenuView>();
        w.Show<MenuView>();
        Assert.Empty(w.Frame());
        Assert.True(w.Menu.IsShown);

        w.Hide<MenuView>();
        w.Hide<MenuView>();
        w.Show<MenuView>();
        Assert.Equal(["-MenuView"], w.Frame());
        Assert.False(w.Menu.IsShown);
    }

    [Fact]
    public void A_hide_runs_before_the_shows_so_the_parent_test_sees_the_stack_without_the_hidden_view()
    {
        var w = new ViewsWorld();
        w.Show<PopupView>();
        w.Frame();

        // Popup can be parent of nothing; once it is hidden the stack is empty and Panel may open without closing anything.
        w.Hide<PopupView>();
        w.Show<PanelView>(canHideCurrent: false);
        // The recorder lists hidden events first in any case, so the proof of the order is that
        // Panel opens at all: with Popup still on top, a show that may not hide it would be
        // dropped.
        Assert.Equal(["-PopupView", "+PanelView"], w.Frame());
        Assert.True(w.Panel.IsShown);
    }

    [Fact]
    public void One_hierarchical_view_opens_per_frame_the_first_of_equal_priority_and_the_others_are_lost()
    {
        var w = new ViewsWorld();
        w.Show<PanelView>();
        w.Show<PopupView>();
        Assert.Equal(["+PanelView"], w.Frame());
        // Popup could open above Panel, yet its show isn't kept for the next frame.
        Assert.Empty(w.Frame());
        Assert.False(w.Popup.IsShown);
    }

    /// <summary>
    /// Panel is queued first in each row, so 50 against 49 shows that the lower number beats queue
    /// order. With int.MaxValue for both, neither opens.
    /// </summary>
    [Theory]
    [InlineData(10, 20, "PanelView")]
    [InlineData(20, 10, "PopupView")]
    [InlineData(50, 49, "PopupView")]
    [InlineData(int.MaxValue, int.MaxValue, null)]
    public void The_lowest_priority_wins_and_the_largest_int_is_never_chosen(int panel, int popup, string? opened)
    {
        var w = new ViewsWorld(new Dictionary<Type, int> { [typeof(PanelView)] = panel, [typeof(PopupView)] = popup });
        w.Show<PanelView>();
        w.Show<PopupView>();

        var events = w.Frame();

        Assert.Equal(opened is null ? [] : ["+" + opened], events);
    }

    [Fact]
    public void Without_can_hide_current_a_show_whose_parent_is_not_on_top_is_dropped()
    {
        var w = new ViewsWorld();
        w.Show<PopupView>();
        w.Frame();

        // Popup has no children, so Menu can't open above it, and the flag forbids closing it.
        w.Show<MenuView>(canHideCurrent: false);
        Assert.Empty(w.Frame());

        w.Hide<PopupView>();
        w.Frame();
        w.Show<MenuView>();
        w.Frame();
        // The same flag does no harm here: Menu is on top and is a parent of Panel, so nothing has
        // to close.
        w.Show<PanelView>(canHideCurrent: false);
        Assert.Equal(["+PanelView"], w.Frame());
    }

    [Fact]
    public void Can_hide_current_closes_every_view_above_the_nearest_parent_top_first_before_the_show()
    {
        var w = new ViewsWorld();
        w.Show<MenuView>();
        w.Frame();
        w.Show<PanelView>();
        w.Frame();
        w.Show<PopupView>();
        w.Frame();
        // Drops the calls of the set-up, so the list compared below holds this one show's work.
        w.Calls.Clear();

        // Locked needs Menu below it: Popup and Panel close, top first.
        w.Show<LockedView>();
        Assert.Equal(["-PopupView", "-PanelView", "+LockedView"], w.Frame());
        Assert.Equal(["-PopupView", "-PanelView", "+LockedView"], w.Calls);
        Assert.True(w.Menu.IsShown);
    }

    [Fact]
    public void A_view_that_allows_only_direct_hides_makes_a_show_that_would_close_it_drop()
    {
        var w = new ViewsWorld();
        w.Locked.IsDirectOnly = true;
        w.Show<MenuView>();
        w.Frame();
        w.Show<LockedView>();
        w.Frame();

        // Panel's nearest parent is Menu, so Locked would have to close to make room. Locked
        // refuses an indirect hide, and the whole show is dropped rather than partly carried out.
        w.Show<PanelView>();
        Assert.Empty(w.Frame());
        Assert.True(w.Locked.IsShown);

        // A child of the locked view itself still opens above it.
        w.Show<PopupView>();
        Assert.Equal(["+PopupView"], w.Frame());
    }

    [Fact]
    public void Hiding_a_view_in_the_middle_of_the_stack_closes_the_views_above_it_first()
    {
        var w = new ViewsWorld();
        w.Locked.IsDirectOnly = true;
        w.Show<MenuView>();
        w.Frame();
        w.Show<LockedView>();
        w.Frame();
        w.Show<PopupView>();
        w.Frame();
        w.Calls.Clear();

        // Being direct-only doesn't keep Locked open here: a hide command for a view below it
        // takes it down as well.
        w.Hide<MenuView>();
        w.Frame();

        Assert.Equal(["-PopupView", "-LockedView", "-MenuView"], w.Calls);
        Assert.False(w.Service.IsAnyViewShown);
    }

    [Fact]
    public void An_overlay_shown_twice_raises_two_events_and_one_pre_show_and_ignores_restrictions()
    {
        var w = new ViewsWorld();
        w.Service.RestrictViewsExcept([typeof(MenuView)]);
        w.Show<HudOverlay>();
        w.Frame();
        // Hud is already open, so this show raises its event again but doesn't run OnPreShow a
        // second time.
        w.Show<HudOverlay>();

        Assert.Equal(["+HudOverlay"], w.Frame());
        Assert.Equal(1, w.Hud.PreShows);
        Assert.False(w.Service.IsAnyHierarchicalViewShown);
        Assert.True(w.Service.IsAnyViewShown);
    }

    [Fact]
    public void Restricted_views_never_open_and_the_restriction_is_a_copy_of_the_callers_set()
    {
        var w = new ViewsWorld();
        var allowed = new HashSet<Type> { typeof(MenuView) };
        w.Service.RestrictViewsExcept(allowed);
        // Added after the call, so it would let Panel open if the service kept the caller's set
        // itself.
        allowed.Add(typeof(PanelView));

        w.Show<PanelView>();
        Assert.Empty(w.Frame());
        w.Show<MenuView>();
        Assert.Equal(["+MenuView"], w.Frame());

        w.Service.ResetRestrictedView();
        w.Show<PanelView>();
        Assert.Equal(["+PanelView"], w.Frame());
    }

    [Fact]
    public void A_delayed_hide_counts_as_hidden_at_once_while_the_canvases_stay_on_until_its_callback()
    {
        var w = new ViewsWorld();
        w.Menu.DelaysHide = true;
        w.Show<MenuView>();
        w.Frame();
        w.Hide<MenuView>();
        w.Frame();

        Assert.False(w.Menu.IsShown);
        Assert.True(w.Menu.CanvasOn);
        // Stands for the end of a hide animation; only this callback switches the canvases off.
        w.Menu.PendingHide!();
        Assert.False(w.Menu.CanvasOn);
    }

    [Fact]
    public void A_show_of_an_unknown_view_fails_with_its_name_and_a_hide_of_a_view_not_shown_is_ignored()
    {
        var w = new ViewsWorld();
        w.Hide<PanelView>();
        Assert.Empty(w.Frame());

        // UnknownView has a type but no instance in the world, so the command can be written and
        // fails only when the system looks the view up.
        w.Pools.GetNfSignalWrite<QorViewShowCmd>().AddNf().Set<UnknownView>(true);
        var error = Assert.Throws<QorUiException>(() => w.Frame());
        Assert.Equal("view UnknownView does not exist", error.Message);
    }

    [Fact]
    public void The_data_of_a_show_command_reaches_its_event_and_a_command_without_data_carries_none()
    {
        var w = new ViewsWorld();
        var data = new QorViewData { Int = 7, Str = "x" };
        w.Pools.GetNfSignalWrite<QorViewShowCmd>().AddNf().Set<HudOverlay>(true, data, default);
        QorViewData? seen = null;
        w.Frame();
        seen = w.LastShownDataA;
        Assert.Equal(7, seen!.Value.Int);

        // The recorder keeps the last event's data, so reading 0 instead of 7 also proves that
        // Toast's event arrived.
        w.Show<ToastOverlay>();
        w.Frame();
        Assert.Equal(0, w.LastShownDataA!.Value.Int);
        Assert.Null(w.LastShownDataA!.Value.Str);
    }

    [Fact]
    public void Hide_all_views_closes_every_shown_view()
    {
        var w = new ViewsWorld();
        w.Show<MenuView>();
        // Both open in a single frame because an overlay doesn't compete for the one hierarchical
        // show.
        w.Show<HudOverlay>();
        w.Frame();

        // Called directly, not queued, so the views are closed on return without another Frame.
        w.System.HideAll();

        Assert.False(w.Menu.IsShown);
        Assert.False(w.Hud.IsShown);
        Assert.False(w.Service.IsAnyViewShown);
    }
}
