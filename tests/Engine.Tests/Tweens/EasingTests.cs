/*
 * Checks `Easing.Evaluate` as a pure function of an ease and a time from 0 to 1, with no engine
 * running. The end point and continuity tests take their cases from the `Ease` enum itself, so a
 * newly added value is covered at once. The tables of numbers and the overshoot cases are written
 * by hand and have to be extended with it.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_exactly_0_and_ends_at_exactly_1(Ease ease)
    {
        // Compared without a tolerance, so a formula that ends at 0.9999999 fails.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_is_continuous_near_its_ends(Ease ease)
    {
        // A formula with a wrong constant jumps at an end although the end points are pinned.
        Assert.InRange(Easing.Evaluate(ease, 1e-4f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-4f), 0.99f, 1.01f);
    }

    /// <summary>
    /// In and out forms mirror each other, so their halfway values add up to 1, such as 0.25 and
    /// 0.75 for the quadratic pair, and the in-out forms cross at 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.5f)]
    [InlineData(Ease.InSine, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f)]
    public void Halfway_values(Ease ease, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 4);

    /// <summary>
    /// An in-out curve gives 0.5 in the middle even when its halves are shaped wrongly, so these
    /// cases look elsewhere. `InOutQuad` gives 2 × 0.25² = 0.125 at 0.25 and 1 − 0.125 = 0.875 at
    /// 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.3f, 0.09f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.9f, 0.988125f)]
    [InlineData(Ease.InOutBack, 0.2f, -0.0925557f)]
    public void Values_off_the_middle(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.InBack, false)]
    [InlineData(Ease.InElastic, false)]
    [InlineData(Ease.OutBack, true)]
    [InlineData(Ease.OutElastic, true)]
    public void Back_and_elastic_overshoot(Ease ease, bool aboveOne)
    {
        // Starting from the far end of the float range lets the first sample replace the value,
        // whatever it is.
        var extreme = aboveOne ? float.MinValue : float.MaxValue;
        // Times 0 and 1 are left out because they give exactly 0 and 1 and cannot show an
        // overshoot.
        for (var i = 1; i < 100; i++)
        {
            var v = Easing.Evaluate(ease, i / 100f);
            extreme = aboveOne ? MathF.Max(extreme, v) : MathF.Min(extreme, v);
        }

        if (aboveOne)
        {
            Assert.True(extreme > 1f);
        }
        else
        {
            Assert.True(extreme < 0f);
        }
    }
}
