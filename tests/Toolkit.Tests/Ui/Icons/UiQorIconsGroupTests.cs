/*
 * Checks how an icon group shows, stacks, hides and reuses icons, by running the engine's frame
 * clock by hand on a headless host. Tests build a configured group through Group, whose templates
 * create small icon classes that write their show and hide hooks to one shared log. They then call
 * the group, step time past the animations and compare positions, scales, active flags and log
 * entries. The test framework builds a new instance for each test case, so the host and log start
 * fresh.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Qor.Ui.Icons;

namespace Toolkit.Tests.Ui.Icons;

public class UiQorIconsGroupTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];

    [Fact]
    public void Showing_an_id_twice_gives_the_same_icon_with_one_show_animation_that_pops_it_in_from_the_appear_position()
    {
        var group = Group();

        var icon = group.ShowIcon<Star>("a");
        // These checks come before a frame is stepped: the icon must start at AppearPos with zero
        // scale, otherwise it would flash at full size before popping in.
        Assert.Equal(new Vector2(0f, 500f), icon.MainRt.AnchoredPosition);
        Assert.Equal(Vector3.Zero, icon.AnimatedRt.LocalScale);
        _host.Step(10);
        var again = group.ShowIcon<Star>("a");

        Assert.Same(icon, again);
        // The exact list proves two things: the Init callback runs before OnStartShowing, and the
        // second ShowIcon neither initialises the icon again nor restarts its animation.
        Assert.Equal(["init", "a showing"], _log);
        _host.RunFor(1f);
        Assert.Equal(Vector3.One, icon.AnimatedRt.LocalScale);
        Assert.True(icon.Owner.ActiveSelf);
        Assert.True(group.TryGetShownIcon<Star>("a", out var found));
        Assert.Same(icon, found);
        Assert.False(group.TryGetShownIcon<Star>("b", out var none));
        Assert.Null(none);
    }

    /// <summary>
    /// With heights 40 and 60, offset 10 and spacing 5, the downward column gives -10, then -10 -
    /// 40 - 5 = -55, then -55 - 60 - 5 = -120. The upward side gives the same distances with the
    /// sign turned.
    /// </summary>
    [Theory]
    [InlineData(UiQorIconsGroup.ESide.FromTopToBot, -10f, -55f, -120f)]
    [InlineData(UiQorIconsGroup.ESide.FromBotToTop, 10f, 55f, 120f)]
    public void Shown_icons_glide_into_a_column_from_the_start_offset_by_their_heights_and_the_spacing(
        UiQorIconsGroup.ESide side, float y0, float y1, float y2)
    {
        var group = Group(side);
        var a = group.ShowIcon<Star>("a");
        var b = group.ShowIcon<Heart>("b");
        var c = group.ShowIcon<Star>("c");
        a.MainRt.SizeDelta = new Vector2(40f, 40f);
        b.MainRt.SizeDelta = new Vector2(40f, 60f);
        // The sizes were changed after the icons were shown, so the group is told to lay out
        // again; half a second then outlasts the 0.2 second AlignDuration.
        group.TriggerReAlign();
        _host.RunFor(0.5f);

        Assert.Equal(new Vector2(0f, y0), a.MainRt.AnchoredPosition);
        Assert.Equal(new Vector2(0f, y1), b.MainRt.AnchoredPosition);
        Assert.Equal(y2, c.MainRt.AnchoredPosition.Y, 3);

        // Moving an icon changes both the order in ShownIcons and the targets, so c glides to the
        // first slot while a and b keep their relative order.
        group.MoveIconToFirst("c");
        _host.RunFor(0.5f);
        Assert.Equal(y0, c.MainRt.AnchoredPosition.Y, 3);
        Assert.Equal([c, a, b], group.ShownIcons);
    }

    [Fact]
    public void An_icon_still_hiding_is_not_reused_so_a_new_one_is_made_and_after_the_hide_the_last_freed_is_taken_first()
    {
        var group = Group();
        var first = group.ShowIcon<Star>("a");
        _host.RunFor(0.6f);

        group.HideIcon("a");
        // The first star is still playing its hide animation, so it isn't free yet and a second
        // object has to be created.
        var second = group.ShowIcon<Star>("b");
        Assert.NotSame(first, second);
        Assert.True(first.Owner.ActiveSelf);
        _host.RunFor(0.6f);

        Assert.False(first.Owner.ActiveSelf);
        // The first star is inactive here and still counted, so an unchanged total after the next
        // show proves reuse rather than creation.
        Assert.Equal(2, _host.Scene.FindAll<Star>().Count);
        Assert.Contains("a hidden", _log);
        Assert.Same(first, group.ShowIcon<Star>("c"));
        Assert.Equal(2, _host.Scene.FindAll<Star>().Count);

        // Hiding an id that isn't shown does nothing; b and c stay listed.
        group.HideIcon("nobody");
        Assert.Equal(2, group.ShownIcons.Count);
    }

    [Fact]
    public void Hiding_all_at_once_frees_every_icon_and_stops_the_column_from_moving()
    {
        var group = Group();
        var a = group.ShowIcon<Star>("a");
        var b = group.ShowIcon<Heart>("b");
        // One frame leaves the column in mid-glide, so the later position check would catch an
        // alignment tween that outlived the hide.
        _host.Step();

        group.HideAllIconsImmediate();
        var where = b.MainRt.AnchoredPosition;
        _host.RunFor(0.5f);

        Assert.False(a.Owner.ActiveSelf);
        Assert.False(b.Owner.ActiveSelf);
        Assert.Empty(group.ShownIcons);
        Assert.False(group.TryGetShownIcon<Star>("a", out _));
        Assert.Equal(where, b.MainRt.AnchoredPosition);
        Assert.Contains("b hidden", _log);
        // Freed icons are matched by class: the star request gets the old star and the heart
        // request the old heart, whatever their new ids.
        Assert.Same(a, group.ShowIcon<Star>("x"));
        Assert.Same(b, group.ShowIcon<Heart>("y"));
    }

    [Fact]
    public void A_class_without_a_template_an_id_shown_as_another_class_and_two_templates_of_one_class_fail()
    {
        var group = Group();
        group.ShowIcon<Star>("a");

        // Three separate failures: a class with no template has no entry to look up, an id already
        // held by a Star can't be returned as a Heart, and a second Star template is rejected in
        // Init rather than when shown.
        Assert.Throws<KeyNotFoundException>(() => group.ShowIcon<Moon>("m"));
        Assert.Throws<InvalidCastException>(() => group.ShowIcon<Heart>("a"));

        var twice = _host.Scene.CreateUi("twice").AddComponent<UiQorIconsGroup>();
        twice.Prefs = [Pref<Star>("s1"), Pref<Star>("s2")];
        Assert.Throws<ArgumentException>(() => twice.Init(null));
    }

    [Fact]
    public void A_hide_cut_short_by_a_show_keeps_the_icon_up_and_hiding_a_hidden_icon_never_calls_back()
    {
        var group = Group();
        var icon = group.ShowIcon<Star>("a");
        _host.RunFor(0.6f);
        var calls = 0;

        icon.Hide(() => calls++);
        _host.Step(5);
        // Showing again during a hide drops that hide's callback, so calls stays at 0 even after a
        // full second.
        icon.Show();
        _host.RunFor(1f);

        Assert.True(icon.Owner.ActiveSelf);
        Assert.True(icon.IsShown);
        Assert.Equal(0, calls);
        Assert.Equal(Vector3.One, icon.AnimatedRt.LocalScale);

        icon.Hide(() => calls++);
        _host.Step(5);
        // HideImmediate completes the pending hide in the same call and runs its callback once.
        // The following Hide finds the icon already hidden and leaves its callback unused.
        icon.HideImmediate();
        Assert.Equal(1, calls);
        Assert.False(icon.Owner.ActiveSelf);
        icon.Hide(() => calls++);
        _host.RunFor(1f);
        Assert.Equal(1, calls);
    }

    private UiQorIconsGroup Group(UiQorIconsGroup.ESide side = UiQorIconsGroup.ESide.FromTopToBot)
    {
        var canvas = _host.Scene.CreateUi("canvas");
        canvas.AddComponent<Canvas>();
        var group = _host.Scene.CreateUi("group", canvas).AddComponent<UiQorIconsGroup>();
        group.Prefs = [Pref<Star>("star"), Pref<Heart>("heart")];
        group.AppearPos = new Vector2(0f, 500f);
        group.StartPosOffsetY = 10f;
        group.SpaceBetween = 5f;
        group.AlignDuration = 0.2f;
        group.Side = side;
        // Init comes after the templates and layout values are assigned. Only stars are logged, so
        // showing a heart adds no "init" entry.
        group.Init(icon =>
        {
            if (icon is Star)
            {
                _log.Add("init");
            }
        });
        return group;
    }

    /// <summary>
    /// The setup delegate gives each created icon the test's own list in place of its private
    /// default, which is how hook calls from different icons end up in one ordered log.
    /// </summary>
    private Template Pref<T>(string name)
        where T : LoggedIcon, new() => new(name, go => go.AddComponent<T>().Log = _log, withRectTransform: true);

    internal abstract class LoggedIcon : UiQorIcon
    {
        public List<string> Log { get; set; } = [];

        protected override void OnStartShowing() => Log.Add(Id + " showing");

        protected override void OnStartHiding() => Log.Add(Id + " hiding");

        protected override void OnHidden() => Log.Add(Id + " hidden");
    }

    internal sealed class Star : LoggedIcon;

    internal sealed class Heart : LoggedIcon;

    internal sealed class Moon : LoggedIcon;
}
