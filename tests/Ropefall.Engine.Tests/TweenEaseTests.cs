/*
 * Checks the easing curves by sampling EaseCurves.Evaluate directly, with no tween or world
 * involved. Every curve is held to its end points and to the clamping of bad input, and a table
 * fixes values at the midpoint. Two sampling tests then look at the shape between the ends: where
 * OutBack peaks, and which curves stay in range or never fall.
 */
using Ropefall.Engine;

namespace Ropefall.Engine.Tests;

public class TweenEaseTests
{
    /// <summary>
    /// Reads the enum itself, so a newly added ease is tested without editing a list.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
            data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_zero_and_ends_exactly_at_one(Ease ease)
    {
        // Compared with no tolerance: a curve ending at 0.9999 would leave a finished tween short
        // of its target.
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f));
        // Out-of-range progress is clamped rather than extrapolated.
        Assert.Equal(0f, EaseCurves.Evaluate(ease, -0.5f));
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 2f));
        // NaN fails every ordering comparison, so it needs an outcome of its own, which is the
        // start value.
        Assert.Equal(0f, EaseCurves.Evaluate(ease, float.NaN));
    }

    /// <summary>
    /// In and Out forms mirror each other, so their midpoints add up to 1: InQuad 0.25 and OutQuad
    /// 0.75, or InBack -0.0877 and OutBack 1.0877.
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
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InBack, -0.0877f)]
    [InlineData(Ease.OutBack, 1.0877f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    public void Halfway_values(Ease ease, float expected)
        => Assert.Equal(expected, EaseCurves.Evaluate(ease, 0.5f), 4);

    [Fact]
    public void Out_back_overshoots_by_ten_percent_just_past_halfway()
    {
        float peak = 0f, peakAt = 0f;
        // Finds the peak by sampling in steps of 0.001, fine enough for the two decimals asked of
        // its position.
        for (int i = 0; i <= 1000; i++)
        {
            float t = i / 1000f;
            float v = EaseCurves.Evaluate(Ease.OutBack, t);
            if (v > peak)
                (peak, peakAt) = (v, t);
        }
        Assert.Equal(1.1f, peak, 3);
        Assert.Equal(0.58f, peakAt, 2);
    }

    /// <summary>
    /// The flag is false for the bounce curves, which fall back between bounces and are held to the
    /// range alone.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, true)]
    [InlineData(Ease.InOutQuart, true)]
    [InlineData(Ease.InSine, true)]
    [InlineData(Ease.OutExpo, true)]
    [InlineData(Ease.OutBounce, false)]
    [InlineData(Ease.InBounce, false)]
    public void Curves_without_overshoot_stay_between_start_and_end(Ease ease, bool monotone)
    {
        float last = 0f;
        for (int i = 1; i <= 200; i++)
        {
            float v = EaseCurves.Evaluate(ease, i / 200f);
            Assert.InRange(v, 0f, 1f);
            // The small slack lets float rounding pass without hiding a real fall.
            if (monotone)
                Assert.True(v >= last - 1e-6f, $"{ease} fell at {i / 200f}");
            last = v;
        }
    }
}
