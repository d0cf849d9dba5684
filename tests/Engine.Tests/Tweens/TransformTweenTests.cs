/*
 * Checks the tweens that move, scale and turn a transform, in world or local space. A test creates
 * objects in the host's scene, starts a linear tween and steps quarter-second frames, so the
 * expected values are simple fractions of the way.
 */
using System.Numerics;
using Engine.Tests.Support;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class TransformTweenTests : IDisposable
{
    private readonly TestHost _t = new(timeStep: 0.25f);

    public void Dispose() => _t.Dispose();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Position_is_tweened_in_world_space_under_a_moved_and_scaled_parent()
    {
        var parent = _t.Scene.Create("parent");
        // The child has no offset of its own, so its world position starts at (100, 0, 0) and
        // halfway to (0, 40, 0) is (50, 20, 0).
        parent.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = _t.Scene.Create("child", parent);
        child.Transform.TweenPosition(new Vector3(0f, 40f, 0f), 1f).SetEase(Ease.Linear);

        _t.Host.Step(2);
        Near(new Vector3(50f, 20f, 0f), child.Transform.Position);
        _t.Host.Step(2);
        Near(new Vector3(0f, 40f, 0f), child.Transform.Position);
        // Local position is the world position less the parent's, divided by its scale: (0 − 100)
        // / 2 = −50 and 40 / 2 = 20.
        Near(new Vector3(-50f, 20f, 0f), child.Transform.LocalPosition);
    }

    [Fact]
    public void Local_scale_is_tweened_on_every_axis()
    {
        var obj = _t.Scene.Create("o");
        obj.Transform.LocalScale = Vector3.Zero;
        obj.Transform.TweenScale(new Vector3(1f, 2f, 4f), 0.5f).SetEase(Ease.Linear);

        _t.Host.Step();
        Near(new Vector3(0.5f, 1f, 2f), obj.Transform.LocalScale);
    }

    /// <summary>
    /// From 350 to 10 the short way is 20 degrees up through 0, not 340 down through 180. From 90
    /// to 270 both ways are equally long, and the case pins the upward one, through 180.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0f)]
    [InlineData(10f, 350f, 0f)]
    [InlineData(0f, 90f, 45f)]
    [InlineData(90f, 270f, 180f)]
    public void Rotation_turns_each_axis_the_short_way_to_its_target(float from, float to, float halfway)
    {
        var obj = _t.Scene.Create("o");
        obj.Transform.Euler = new Vector3(0f, 0f, from);
        obj.Transform.TweenRotation(new Vector3(0f, 0f, to), 0.5f).SetEase(Ease.Linear);

        _t.Host.Step();
        Assert.Equal(halfway, obj.Transform.Euler.Z, 2);
        _t.Host.Step();
        Assert.Equal(to % 360f, obj.Transform.Euler.Z, 2);
    }

    [Fact]
    public void Relative_local_rotation_turns_from_where_it_stands_and_loops_without_end()
    {
        var spinner = _t.Scene.Create("spinner");
        spinner.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // The relative turn must take its −359 degrees in full, where the short way would be a
        // single degree forward.
        var tween = spinner.Transform.TweenLocalRotationBy(new Vector3(0f, 0f, -359f), 1.5f).SetEase(Ease.Linear).SetLoops(-1).SetAutoKill(false);

        _t.Host.Step(3);
        // Three frames are half of 1.5 s, so the turn is −179.5 degrees from 90. That makes −89.5,
        // which reads back as 270.5.
        Assert.Equal(90f - 179.5f + 360f, spinner.Transform.LocalEulerAngles.Z, 1);

        // One loop and a half later it stands where the first half left it.
        _t.Host.Step(6);
        // Loops start again from 90 degrees. If they added up, the angle would read 271.5 here.
        Assert.Equal(90f - 179.5f + 360f, spinner.Transform.LocalEulerAngles.Z, 1);
        Assert.True(tween.IsPlaying);
    }
}
