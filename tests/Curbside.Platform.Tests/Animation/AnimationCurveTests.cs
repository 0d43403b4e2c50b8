/*
 * Evaluates curves built by the Linear, EaseInOut and Through factories at chosen times and
 * compares the values to four decimals, both on the keys and between them.
 */
using Curbside.Platform.Animation;

namespace Curbside.Platform.Tests.Animation;

public sealed class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0f, 2f)]
    [InlineData(0.5f, 4f)]
    [InlineData(1f, 6f)]
    [InlineData(3f, 6f)]
    public void A_linear_curve_is_straight_between_its_keys_and_holds_outside_them(float time, float expected)
        => Assert.Equal(expected, AnimationCurve.Linear(0f, 2f, 1f, 6f).Evaluate(time), 4);

    [Fact]
    public void An_ease_in_out_curve_starts_and_ends_at_rest_and_crosses_the_middle_half_way()
    {
        var curve = AnimationCurve.EaseInOut(0f, 0f, 2f, 1f);

        Assert.Equal(0.5f, curve.Evaluate(1f), 4);
        // At 0.1 of 2 seconds a straight line would have reached 0.05, so the curve must be below
        // half of that, 0.025. The check at 1.9 mirrors it: above 0.975.
        Assert.True(curve.Evaluate(0.1f) < 0.05f * 0.5f, "it should start slower than a straight line");
        Assert.True(curve.Evaluate(1.9f) > 1f - 0.05f * 0.5f, "it should end slower than a straight line");
    }

    [Fact]
    public void A_curve_through_points_passes_through_each_of_them()
    {
        (float, float)[] points = [(0f, 1f), (0.5f, 1.3f), (1f, 0.9f), (2f, 1f)];
        foreach (var smooth in new[] { false, true })
        {
            var curve = AnimationCurve.Through(smooth, points);
            foreach (var (time, value) in points)
                Assert.Equal(value, curve.Evaluate(time), 4);
        }
        // Half way between the first two points without smoothing: (1 + 1.3) / 2 = 1.15.
        Assert.Equal(1.15f, AnimationCurve.Through(false, points).Evaluate(0.25f), 4);
    }
}
