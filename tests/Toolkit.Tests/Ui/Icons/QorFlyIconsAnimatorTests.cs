/*
 * Tests QorFlyIconsAnimator, which sends bursts of icons to a target and shares a burst's total
 * value among them. World() builds a display, a target with id 7 and an animator with a template
 * under icon id 1. LaunchBurst starts the target and builds the tweens at once, and the steps and
 * the end follow as icons land. Target logs these callbacks as text, and the Animator subclass
 * records where icons set off, so tests can check order, amounts and positions.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;
using Qor.Ui;
using Qor.Ui.Icons;
using Toolkit.Tests.Ui.Display;

namespace Toolkit.Tests.Ui.Icons;

public class QorFlyIconsAnimatorTests
{
    [Fact]
    public void A_burst_of_five_icons_of_100_steps_the_target_by_20_five_times_then_ends_once()
    {
        var (w, animator, target) = World();

        animator.LaunchBurst(1, null, null, 7, 0f, 5, 100.0, null);
        Assert.Equal(["start"], target.Log);
        Assert.True(animator.IsAnyFlying);
        // A target cannot be removed while icons are on their way to it; the last test removes the
        // same id once nothing is flying.
        Assert.Throws<QorUiException>(() => animator.RemoveTarget(7));
        w.Host.RunFor(1.5f);

        Assert.Equal(["start", "step 20", "step 20", "step 20", "step 20", "step 20", "end"], target.Log);
        Assert.False(animator.IsAnyFlying);
    }

    [Fact]
    public void Overlapping_bursts_to_one_target_share_one_start_and_one_end_and_icons_are_reused()
    {
        var (w, animator, target) = World();

        animator.LaunchBurst(1, null, null, 7, 0f, 2, 10.0, null);
        w.Host.Step(5);
        // Five steps in, the first burst is still in the air, so the target is already started and
        // gets no second start. The end has to wait for the last icon of both bursts.
        animator.LaunchBurst(1, null, null, 7, 0f, 2, 10.0, null);
        w.Host.RunFor(1.5f);

        Assert.Equal(1, target.Log.Count(l => l == "start"));
        Assert.Equal("end", target.Log[^1]);
        Assert.Equal(4, target.Log.Count(l => l.StartsWith("step", StringComparison.Ordinal)));
        Assert.True(w.Host.Scene.FindAll<Icon>().Count <= 4);
    }

    [Fact]
    public void Stop_all_lands_every_icon_at_once_and_a_burst_of_no_icons_launches_nothing()
    {
        var (_, animator, target) = World();
        animator.LaunchBurst(1, null, null, 7, 0.5f, 3, 30.0, null);

        // No time passes between launch and stop, yet each icon still delivers its share of 10 and
        // the end follows. Stopping early loses none of the value.
        animator.StopAll();

        Assert.Equal(["start", "step 10", "step 10", "step 10", "end"], target.Log);
        Assert.False(animator.IsAnyFlying);

        // With no icons there is nothing to land and close the burst, so the target must not be
        // started either: the log stays at five entries.
        animator.LaunchBurst(1, null, null, 7, 0f, 0, 30.0, null);
        Assert.False(animator.IsAnyFlying);
        Assert.Equal(5, target.Log.Count);
    }

    [Fact]
    public void Icons_set_off_from_a_world_point_a_rectangle_or_the_centre_and_land_on_the_target()
    {
        var (w, animator, target) = World();
        target.Owner.RectTransform!.AnchoredPosition = new Vector2(300f, 700f);
        var source = w.Host.Scene.CreateUi("source", w.Handler.MainCanvasRT.Owner).RectTransform!;
        source.AnchoredPosition = new Vector2(-200f, -400f);
        w.Main.OrthographicSize = 8f;

        // Both a rectangle and a world point are given here, and the world point wins. The second
        // burst falls back to the rectangle, and the third, with neither, starts at the canvas
        // centre.
        animator.LaunchBurst(1, source, new Vector2(2f, -3f), 7, 0f, 1, 1.0, null);
        animator.LaunchBurst(1, source, null, 7, 0f, 1, 1.0, null);
        animator.LaunchBurst(1, null, null, 7, 0f, 1, 1.0, null);

        var fromWorld = w.Handler.WorldPosToCanvasPos(new Vector3(2f, -3f, 0f));
        Assert.Equal([fromWorld, new Vector2(-200f, -400f), Vector2.Zero], animator.Starts);
        var rts = animator.Rts.ToArray();
        w.Host.RunFor(1f);
        Assert.All(rts, rt => Assert.Equal(new Vector2(300f, 700f), rt.AnchoredPosition));
    }

    [Fact]
    public void A_new_template_destroys_the_idle_icons_and_missing_or_repeated_ids_fail_with_the_maps_errors()
    {
        var (w, animator, target) = World();
        animator.LaunchBurst(1, null, null, 7, 0f, 2, 2.0, null);
        w.Host.RunFor(1f);
        Assert.Equal(2, w.Host.Scene.FindAll<Icon>().Count);

        // The two icons have landed and lie idle for reuse, but they came from the old template.
        // Replacing it discards them, and the step lets the destruction take effect before the
        // search.
        animator.SetIconPref(1, new Template("gem", go => go.AddComponent<Icon>(), withRectTransform: true));
        w.Host.Step();
        Assert.Empty(w.Host.Scene.FindAll<Icon>());

        // World() never calls AddTarget itself, yet the target is already registered by now, so
        // adding it again repeats its id.
        Assert.Throws<ArgumentException>(() => animator.AddTarget(target));
        Assert.Throws<KeyNotFoundException>(() => animator.LaunchBurst(1, null, null, 8, 0f, 1, 1.0, null));
        Assert.Throws<KeyNotFoundException>(() => animator.GetFreeIcon(2));
        animator.RemoveTarget(7);
        Assert.Throws<KeyNotFoundException>(() => animator.LaunchBurst(1, null, null, 7, 0f, 1, 1.0, null));
    }

    private static (DisplayWorld World, Animator Animator, Target Target) World()
    {
        var w = new DisplayWorld(1080, 1920);
        var canvas = w.Handler.MainCanvasRT.Owner;
        var targetGo = w.Host.Scene.CreateUi("target", canvas);
        var target = targetGo.AddComponent<Target>();
        var animator = w.Host.Scene.CreateUi("animator", canvas).AddComponent<Animator>();
        animator.ContainerRt = animator.Owner.RectTransform!;
        animator.InitImpl(w.Handler);
        animator.SetIconPref(1, new Template("coin", go => go.AddComponent<Icon>(), withRectTransform: true));
        return (w, animator, target);
    }

    internal sealed class Icon : QorFlyIconBase;

    internal sealed class Animator : QorFlyIconsAnimator
    {
        public List<Vector2> Starts { get; } = [];

        public List<RectTransform> Rts { get; } = [];

        protected override Tween BuildTween(RectTransform iconRt, int iconIdx, int iconsCount, Vector2 sourcePos, Vector2 targetPos, BurstCustomData? burstCustomData)
        {
            // The base call comes first because it places the icon at its start; read before that,
            // the position would be whatever the icon had earlier.
            var tween = base.BuildTween(iconRt, iconIdx, iconsCount, sourcePos, targetPos, burstCustomData);
            Starts.Add(iconRt.AnchoredPosition);
            Rts.Add(iconRt);
            return tween;
        }
    }

    internal sealed class Target : QorFlyIconTarget
    {
        public List<string> Log { get; } = [];

        public override int Id => 7;

        public override RectTransform Rt => Owner.RectTransform!;

        protected override void OnFlyIconStartImpl() => Log.Add("start");

        /// <summary>
        /// The value goes into the text as it is, so the tests use totals that divide evenly, such
        /// as 100 over 5 or 30 over 3.
        /// </summary>
        protected override void OnFlyIconStep(double iconValue) => Log.Add("step " + iconValue);

        protected override void OnFlyIconEndImpl() => Log.Add("end");
    }
}
