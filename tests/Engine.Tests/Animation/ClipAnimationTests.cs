/*
 * Tests playing, sampling and stopping of a ClipAnimation and how its tracks reach the scene. The
 * fixture is a "root" with a colour target and the animation on it, a "body" below it and a "mark"
 * below that, which the clip finds by path. Sample and the SetTo methods pose the objects at once,
 * while PlayDefaultClip shows its first frame in the next host step. After that each step adds
 * 0.25 seconds, so n steps of unscaled playback show time (n - 1) * 0.25.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Logging;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

public sealed class ClipAnimationTests : IDisposable
{
    private readonly TestHost _t = new(timeStep: 0.25f);
    private readonly SceneObject _root;
    private readonly SceneObject _mark;
    private readonly ClipAnimation _anim;

    public ClipAnimationTests()
    {
        _root = _t.Scene.Create("root");
        _root.AddComponent<Tinted>();
        var body = _t.Scene.Create("body", _root);
        _mark = _t.Scene.Create("mark", body);
        _anim = _root.AddComponent<ClipAnimation>();
        _anim.Clip = ShowClip(loop: false);
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// An empty path means the object that carries the animation, and "body/mark" is resolved from
    /// there. X runs to 8 over one second, so each step of 0.25 moves it by 2. The scale rises to 2
    /// at the middle and falls to 1, which tests the choice of key segment.
    /// </summary>
    private static AnimationClip ShowClip(bool loop) => new(
        "show",
        1f,
        loop,
        new ClipTrack(string.Empty, ClipProperty.Position, new Keyframe(0f, Vector3.Zero), new Keyframe(1f, new Vector3(8f, 4f, 0f))),
        new ClipTrack(string.Empty, ClipProperty.Scale, new Keyframe(0f, Vector3.Zero), new Keyframe(0.5f, new Vector3(2f, 2f, 2f)), new Keyframe(1f, Vector3.One)),
        new ClipTrack(string.Empty, ClipProperty.Rotation, new Keyframe(0f, Vector3.Zero), new Keyframe(1f, new Vector3(0f, 0f, 90f))),
        new ClipTrack(string.Empty, ClipProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(1f, 1f)),
        new ClipTrack("body/mark", ClipProperty.Active, new Keyframe(0f, false), new Keyframe(0.5f, true)));

    private float Alpha => _root.GetComponent<Tinted>()!.Color.A;

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, false)]
    [InlineData(0.25f, 2f, 1f, 0.25f, false)]
    [InlineData(0.5f, 4f, 2f, 0.5f, true)]
    [InlineData(0.75f, 6f, 1.5f, 0.75f, true)]
    [InlineData(1f, 8f, 1f, 1f, true)]
    public void Sampling_shows_every_track_at_the_time(float normalized, float x, float scale, float alpha, bool markActive)
    {
        // At 0.75, X is 8 * 0.75 = 6 and Y half of that. The scale is half-way between its last
        // two keys, 2 and 1, so 1.5. The Active track is not blended: it keeps false until its key
        // at 0.5 and is true from exactly that time.
        _anim.SetDefaultClipNormalizedTime(normalized);
        _anim.Sample();

        Assert.Equal(x, _root.Transform.LocalPosition.X, 4);
        Assert.Equal(x / 2f, _root.Transform.LocalPosition.Y, 4);
        Assert.Equal(scale, _root.Transform.LocalScale.X, 4);
        Assert.Equal(90f * normalized, _root.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(alpha, Alpha, 4);
        Assert.Equal(markActive, _mark.ActiveSelf);
    }

    [Fact]
    public void A_colour_track_sets_every_channel()
    {
        _anim.Clip = new AnimationClip("tint", 1f, false, new ClipTrack(string.Empty, ClipProperty.Color, new Keyframe(0f, Color.White), new Keyframe(1f, new Color(0f, 0.5f, 1f, 0f))));

        _anim.SetDefaultClipNormalizedTime(0.5f);
        _anim.Sample();

        // Half-way between white and (0, 0.5, 1, 0): each channel is blended on its own, alpha
        // included.
        Assert.Equal(new Color(0.5f, 0.75f, 1f, 0.5f), _root.GetComponent<Tinted>()!.Color);
    }

    [Fact]
    public void Alpha_keeps_the_colour()
    {
        _anim.SetToLastFrame();

        // Red, green and blue are still Tinted's initial values; an alpha track writes only the
        // alpha channel.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), _root.GetComponent<Tinted>()!.Color);
    }

    [Fact]
    public void Playing_shows_the_start_in_the_next_step_then_moves_and_holds_the_last_frame_at_the_end()
    {
        Assert.Equal(1f, _anim.Length);
        _anim.PlayDefaultClip();
        var xs = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            _t.Host.Step();
            xs.Add(_root.Transform.LocalPosition.X);
        }

        // The first step shows time 0 and the fifth reaches the end. The sixth holds the last
        // frame instead of jumping back, and the normalized time stays at 1 although nothing plays
        // any more.
        Assert.Equal([0f, 2f, 4f, 6f, 8f, 8f], xs);
        Assert.False(_anim.IsPlaying);
        Assert.Equal(1f, _anim.NormalizedTime);
    }

    [Fact]
    public void Playing_again_after_the_end_starts_over()
    {
        _anim.PlayDefaultClip();
        _t.Host.Step(6);

        _anim.PlayDefaultClip();
        // One step for the start and one advance give 2. Going on from the finished time would
        // have left X at 8.
        _t.Host.Step(2);

        Assert.Equal(2f, _root.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_looping_clip_wraps()
    {
        _anim.Clip = ShowClip(loop: true);
        _anim.PlayDefaultClip();
        // Six advances after the first step make 1.5 seconds, which wraps to 0.5 in a clip of one
        // second, so X is 4.
        _t.Host.Step(7);

        Assert.True(_anim.IsPlaying);
        Assert.Equal(0.5f, _anim.NormalizedTime, 4);
        Assert.Equal(4f, _root.Transform.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(true, 0f, 0f)]
    [InlineData(false, 8f, 1f)]
    public void First_and_last_frame_pose_the_object_and_leave_nothing_playing(bool first, float x, float alpha)
    {
        if (first)
        {
            _anim.SetToFirstFrame();
        }
        else
        {
            _anim.SetToLastFrame();
        }

        Assert.Equal(x, _root.Transform.LocalPosition.X);
        Assert.Equal(alpha, Alpha);
        Assert.False(_anim.IsPlaying);
        // The pose was applied without a step. These steps show that the call did not start
        // playback.
        _t.Host.Step(2);
        Assert.Equal(x, _root.Transform.LocalPosition.X);
    }

    [Fact]
    public void Stop_keeps_the_pose_and_rewind_then_play_starts_from_the_first_frame()
    {
        _anim.PlayDefaultClip();
        _t.Host.Step(3);
        _anim.Stop();
        _t.Host.Step();
        // Three steps reached X = 4. Stop resets the time to 0 but does not write that time's pose
        // to the object.
        Assert.Equal(4f, _root.Transform.LocalPosition.X);
        Assert.Equal(0f, _anim.Time);

        _anim.PlayDefaultClip();
        _t.Host.Step(3);
        // The clip stands at 0.5 here, so without the rewind taking effect the next step would
        // show 6 rather than 0.
        _anim.Rewind();
        _anim.PlayDefaultClip();
        _t.Host.Step();
        Assert.Equal(0f, _root.Transform.LocalPosition.X);
    }

    [Theory]
    [InlineData(AnimationUpdateMode.Scaled, 0f)]
    [InlineData(AnimationUpdateMode.Unscaled, 4f)]
    public void Update_mode_picks_the_clock(AnimationUpdateMode mode, float expectedX)
    {
        _t.Engine.Time.TimeScale = 0f;
        _anim.UpdateMode = mode;
        _anim.PlayDefaultClip();

        // One step for the start and two unscaled advances reach 0.5 seconds, hence 4. At time
        // scale 0 the scaled clock stays on the first frame.
        _t.Host.Step(3);

        Assert.Equal(expectedX, _root.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_track_whose_object_is_missing_is_skipped_with_one_warning()
    {
        // Two tracks cannot be bound: "nobody" does not exist, and "body" exists but has no colour
        // target. The scale track after them must still work.
        _anim.Clip = new AnimationClip(
            "partial",
            1f,
            false,
            new ClipTrack("nobody", ClipProperty.Position, new Keyframe(0f, Vector3.One)),
            new ClipTrack("body", ClipProperty.Alpha, new Keyframe(0f, 0.5f)),
            new ClipTrack(string.Empty, ClipProperty.Scale, new Keyframe(0f, new Vector3(3f, 3f, 3f))));

        _anim.PlayDefaultClip();
        _t.Host.Step(3);

        Assert.Equal(3f, _root.Transform.LocalScale.X);
        // One warning for each unbound track, not one for each of the three steps.
        Assert.Equal(2, _t.Messages.Count(m => m.Type == LogType.Warning));
    }

    [Fact]
    public void A_clip_that_switches_off_objects_with_animations_of_their_own_leaves_the_rest_animating()
    {
        // The outer clip sets "mark" inactive at time 0 and active again at 0.5, so this animation
        // is switched off and on while the animations are being stepped.
        var inner = _mark.AddComponent<ClipAnimation>();
        inner.Clip = new AnimationClip("spin", 1f, true, new ClipTrack(string.Empty, ClipProperty.Rotation, new Keyframe(0f, Vector3.Zero), new Keyframe(1f, new Vector3(0f, 0f, 180f))));
        var other = _t.Scene.Create("other");
        var otherAnim = other.AddComponent<ClipAnimation>();
        otherAnim.Clip = new AnimationClip("move", 1f, false, new ClipTrack(string.Empty, ClipProperty.Position, new Keyframe(0f, Vector3.Zero), new Keyframe(1f, Vector3.One)));
        inner.PlayDefaultClip();
        _anim.PlayDefaultClip();
        otherAnim.PlayDefaultClip();

        // The three steps cover both switches. The unrelated animation must miss no step and reach
        // 0.5.
        _t.Host.Step(3);

        Assert.Empty(_t.Exceptions);
        Assert.Equal(0.5f, other.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Animations_switched_off_and_on_between_and_within_frames_step_once_a_frame_in_their_place()
    {
        var movers = new List<SceneObject>();
        for (var i = 0; i < 5; i++)
        {
            var mover = _t.Scene.Create("mover" + i);
            var anim = mover.AddComponent<ClipAnimation>();
            // X runs from 0 to 4 in four seconds, so a mover's X equals the seconds it has played.
            anim.Clip = new AnimationClip("move", 4f, false, new ClipTrack(string.Empty, ClipProperty.Position, new Keyframe(0f, Vector3.Zero), new Keyframe(4f, new Vector3(4f, 0f, 0f))));
            anim.PlayDefaultClip();
            movers.Add(mover);
        }

        _t.Host.Step();

        // Off and on again in one go keeps one entry; off for a frame leaves a hole the next pass closes.
        movers[1].SetActive(false);
        movers[1].SetActive(true);
        movers[3].SetActive(false);
        // Mover 3 misses this step and the others go to 0.25. Playback survives being switched
        // off, so mover 3 later continues from its old time.
        _t.Host.Step();
        movers[3].SetActive(true);
        movers[0].SetActive(false);
        movers[0].SetActive(true);
        _t.Host.Step(2);

        // Three advances make 0.75, and mover 3 has one fewer. A mover that was listed twice after
        // switching off and on would stand further along.
        Assert.Equal([0.75f, 0.75f, 0.75f, 0.5f, 0.75f], movers.Select(m => m.Transform.LocalPosition.X));
    }

    [Fact]
    public void A_held_pose_is_shown_again_over_a_pose_set_from_outside_and_the_world_pose_below_follows()
    {
        var holder = _t.Scene.Create("holder");
        var child = _t.Scene.Create("child", holder);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var anim = holder.AddComponent<ClipAnimation>();
        // Each track has a single key, so the pose never changes while the clip loops.
        anim.Clip = new AnimationClip("hold", 1f, true,
            new ClipTrack(string.Empty, ClipProperty.Position, new Keyframe(0f, new Vector3(2f, 0f, 0f))),
            new ClipTrack(string.Empty, ClipProperty.Scale, new Keyframe(0f, new Vector3(3f, 3f, 1f))),
            new ClipTrack(string.Empty, ClipProperty.Rotation, new Keyframe(0f, new Vector3(0f, 0f, 90f))));
        anim.PlayDefaultClip();
        _t.Host.Step();
        // The child's local (1, 0) is scaled to (3, 0), turned by 90 degrees to (0, 3) and moved
        // by 2 along X, giving (2, 3).
        AssertAt(child, 2f, 3f);

        holder.Transform.LocalPosition = Vector3.Zero;
        holder.Transform.LocalScale = Vector3.One;
        holder.Transform.LocalEulerAngles = Vector3.Zero;
        // World positions follow the parent's changes right away, with no step between.
        AssertAt(child, 1f, 0f);
        Assert.Equal(Quaternion.Identity, child.Transform.Rotation);
        // The clip's values equal those of the last step, so skipping a write because the track
        // did not change would leave the outside pose in place.
        _t.Host.Step();

        AssertAt(child, 2f, 3f);
        Assert.Equal(90f, child.Transform.Euler.Z, 3);
    }

    private static void AssertAt(SceneObject target, float x, float y)
    {
        Assert.Equal(x, target.Transform.Position.X, 4);
        Assert.Equal(y, target.Transform.Position.Y, 4);
    }

    [Fact]
    public void Bad_clip_data_is_refused()
    {
        // A track needs at least one key, and its keys must not run backwards in time. A negative
        // clip length is refused with the more specific exception type.
        Assert.Throws<ArgumentException>(() => new ClipTrack(string.Empty, ClipProperty.Alpha));
        Assert.Throws<ArgumentException>(() => new ClipTrack(string.Empty, ClipProperty.Alpha, new Keyframe(1f, 0f), new Keyframe(0.5f, 1f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("x", -1f, false));
    }
}
