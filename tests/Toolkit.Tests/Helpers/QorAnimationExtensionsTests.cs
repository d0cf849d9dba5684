/*
 * Checks which calls QorSetToFirstFrame and QorSetToLastFrame make, and in what order, by handing
 * them an animation that only records.
 */
using System.Globalization;
using Qor.Services.Helpers;

namespace Toolkit.Tests.Helpers;

public sealed class QorAnimationExtensionsTests
{
    [Theory]
    [InlineData(false, "0")]
    [InlineData(true, "1")]
    public void Posing_plays_the_default_clip_samples_one_frame_and_stops(bool isLast, string normalizedTime)
    {
        var anim = new RecordingClipAnimation();

        if (isLast)
        {
            anim.QorSetToLastFrame();
        }
        else
        {
            anim.QorSetToFirstFrame();
        }

        // Normalized time 0 is the clip's start and 1 its end. Comparing the whole list also
        // catches an extra, missing or swapped call.
        Assert.Equal(["play", "time " + normalizedTime, "sample", "stop"], anim.Calls);
    }

    private sealed class RecordingClipAnimation : IQorClipAnimation
    {
        public List<string> Calls { get; } = [];

        public void PlayDefaultClip() => Calls.Add("play");

        public void SetDefaultClipNormalizedTime(float normalizedTime) =>
            Calls.Add("time " + normalizedTime.ToString(CultureInfo.InvariantCulture));

        public void Sample() => Calls.Add("sample");

        public void Stop() => Calls.Add("stop");
    }
}
