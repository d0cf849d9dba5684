/*
 * Poses a real engine clip through QorClipAnimation on a headless host and checks where the object
 * ends up.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Qor.Services.Helpers;

namespace Toolkit.Tests.Helpers;

public sealed class QorClipAnimationTests
{
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 8f)]
    public void The_engine_clip_animation_poses_its_first_and_last_frames_and_is_left_stopped(bool isLast, float x)
    {
        var host = new HeadlessHost(new EngineOptions { Seed = 1, LogOutput = TextWriter.Null, LogError = TextWriter.Null });
        var obj = host.Scene.Create("unit");
        var clip = obj.AddComponent<ClipAnimation>();
        clip.Clip = new AnimationClip("move", 1f, false, new ClipTrack(string.Empty, ClipProperty.Position, new Keyframe(0f, Vector3.Zero), new Keyframe(1f, new Vector3(8f, 0f, 0f))));
        // The start, 3, matches neither expected end, 0 or 8, so a pose that changes nothing fails
        // both cases.
        obj.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        var anim = new QorClipAnimation(clip);

        if (isLast)
        {
            anim.QorSetToLastFrame();
        }
        else
        {
            anim.QorSetToFirstFrame();
        }

        // A clip still playing would move the object during this step, so the position also proves
        // the stop.
        host.Step();
        Assert.Equal(x, obj.Transform.LocalPosition.X, 4);
        Assert.False(clip.IsPlaying);
    }
}
