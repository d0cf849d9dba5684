/*
 * Checks that stepping 100 animated units allocates nothing on the stepping thread. Each unit
 * carries an Animator and a ClipAnimation that share one controller and one clip, and has a
 * "flash" child for two of the tracks. Everything is built and stepped ten times before the byte
 * counter is read, then 100 steps are measured while a bool keeps switching the animators between
 * two states.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

public sealed class AnimationAllocationTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Stepping_playing_clips_and_animators_allocates_nothing()
    {
        // Hashed once up front, so the measured loop passes an id and does no name lookup.
        var walk = Animator.StringToHash("Walk");
        var clip = new AnimationClip(
            "bob",
            0.5f,
            true,
            new ClipTrack(string.Empty, ClipProperty.Position, new Keyframe(0f, Vector3.Zero), new Keyframe(0.5f, Vector3.UnitY)),
            new ClipTrack("flash", ClipProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(0.25f, 1f), new Keyframe(0.5f, 0f)),
            new ClipTrack("flash", ClipProperty.Active, new Keyframe(0f, true)));
        var controller = new AnimatorController(
            [new AnimatorParameter("Walk", AnimatorParameterType.Bool), new AnimatorParameter("Speed", AnimatorParameterType.Float, 1f)],
            [new AnimatorState("idle", clip), new AnimatorState("walk", clip, SpeedParameter: "Speed")],
            [
                new AnimatorTransition("idle", "walk", [new AnimatorCondition("Walk", ConditionMode.If)]),
                new AnimatorTransition("walk", "idle", [new AnimatorCondition("Walk", ConditionMode.IfNot)]),
            ]);
        var animators = new List<Animator>();
        for (var i = 0; i < 100; i++)
        {
            var unit = _t.Scene.Create("u" + i);
            // The child's name must match the track path "flash", and Tinted gives the alpha track
            // a colour to write to.
            _t.Scene.Create("flash", unit).AddComponent<Tinted>();
            var animator = unit.AddComponent<Animator>();
            animator.Controller = controller;
            animators.Add(animator);
            var clipAnimation = unit.AddComponent<ClipAnimation>();
            clipAnimation.Clip = clip;
            clipAnimation.PlayDefaultClip();
        }

        _t.Host.Step(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            foreach (var animator in animators)
            {
                // True for frames 0 to 9, false for 10 to 19, and so on. The value flips every ten
                // frames, so transitions as well as plain playback fall inside the measurement.
                animator.SetBool(walk, frame % 20 < 10);
            }

            _t.Host.Step();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
