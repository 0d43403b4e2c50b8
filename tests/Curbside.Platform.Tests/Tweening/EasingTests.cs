/*
 * Pins the easing curves to reference numbers and checks how they treat time outside the tween.
 * The theory evaluates one easing per row at both ends and at five points between, and the fact
 * walks the library's own list of easings with times below 0 and above 1. Evaluate is called
 * statically with an easing and a time, so the tests need no engine, share no state and can run in
 * any order.
 */
using Curbside.Platform.Tweening;

namespace Curbside.Platform.Tests.Tweening;

public sealed class EasingTests
{
    // Values of Robert Penner's equations in their (t, b, c, d) form with b = 0, c = 1, d = 1,
    // at t = 0.1, 0.25, 0.5, 0.7 and 0.9, computed from his published formulas.
    [Theory]
    [InlineData(Ease.Linear, 0.100000f, 0.250000f, 0.500000f, 0.700000f, 0.900000f)]
    [InlineData(Ease.InSine, 0.012312f, 0.076120f, 0.292893f, 0.546010f, 0.843566f)]
    [InlineData(Ease.OutSine, 0.156434f, 0.382683f, 0.707107f, 0.891007f, 0.987688f)]
    [InlineData(Ease.InOutSine, 0.024472f, 0.146447f, 0.500000f, 0.793893f, 0.975528f)]
    [InlineData(Ease.InQuad, 0.010000f, 0.062500f, 0.250000f, 0.490000f, 0.810000f)]
    [InlineData(Ease.OutQuad, 0.190000f, 0.437500f, 0.750000f, 0.910000f, 0.990000f)]
    [InlineData(Ease.InOutQuad, 0.020000f, 0.125000f, 0.500000f, 0.820000f, 0.980000f)]
    [InlineData(Ease.InCubic, 0.001000f, 0.015625f, 0.125000f, 0.343000f, 0.729000f)]
    [InlineData(Ease.OutCubic, 0.271000f, 0.578125f, 0.875000f, 0.973000f, 0.999000f)]
    [InlineData(Ease.InOutCubic, 0.004000f, 0.062500f, 0.500000f, 0.892000f, 0.996000f)]
    [InlineData(Ease.InQuart, 0.000100f, 0.003906f, 0.062500f, 0.240100f, 0.656100f)]
    [InlineData(Ease.OutQuart, 0.343900f, 0.683594f, 0.937500f, 0.991900f, 0.999900f)]
    [InlineData(Ease.InOutQuart, 0.000800f, 0.031250f, 0.500000f, 0.935200f, 0.999200f)]
    [InlineData(Ease.InQuint, 0.000010f, 0.000977f, 0.031250f, 0.168070f, 0.590490f)]
    [InlineData(Ease.OutQuint, 0.409510f, 0.762695f, 0.968750f, 0.997570f, 0.999990f)]
    [InlineData(Ease.InOutQuint, 0.000160f, 0.015625f, 0.500000f, 0.961120f, 0.999840f)]
    [InlineData(Ease.InExpo, 0.001953f, 0.005524f, 0.031250f, 0.125000f, 0.500000f)]
    [InlineData(Ease.OutExpo, 0.500000f, 0.823223f, 0.968750f, 0.992188f, 0.998047f)]
    [InlineData(Ease.InOutExpo, 0.001953f, 0.015625f, 0.500000f, 0.968750f, 0.998047f)]
    [InlineData(Ease.InCirc, 0.005013f, 0.031754f, 0.133975f, 0.285857f, 0.564110f)]
    [InlineData(Ease.OutCirc, 0.435890f, 0.661438f, 0.866025f, 0.953939f, 0.994987f)]
    [InlineData(Ease.InOutCirc, 0.010102f, 0.066987f, 0.500000f, 0.900000f, 0.989898f)]
    [InlineData(Ease.InBack, -0.014314f, -0.064137f, -0.087698f, 0.092868f, 0.591172f)]
    [InlineData(Ease.OutBack, 0.408828f, 0.817410f, 1.087697f, 1.080200f, 1.014314f)]
    [InlineData(Ease.InOutBack, -0.037519f, -0.099682f, 0.500000f, 1.078833f, 1.037519f)]
    [InlineData(Ease.InElastic, 0.001953f, -0.005524f, -0.015625f, 0.125000f, -0.250000f)]
    [InlineData(Ease.OutElastic, 1.250000f, 0.911612f, 1.015625f, 1.003906f, 0.998047f)]
    [InlineData(Ease.InOutElastic, 0.000339f, 0.011969f, 0.500000f, 0.976061f, 0.999661f)]
    [InlineData(Ease.InBounce, 0.011875f, 0.027344f, 0.234375f, 0.319375f, 0.924375f)]
    [InlineData(Ease.OutBounce, 0.075625f, 0.472656f, 0.765625f, 0.930625f, 0.988125f)]
    [InlineData(Ease.InOutBounce, 0.030000f, 0.117188f, 0.500000f, 0.955000f, 0.970000f)]
    public void Each_easing_follows_the_Penner_equation(Ease ease, float at10, float at25, float at50, float at70, float at90)
    {
        // The ends are held to five decimals because tweens rely on them to start and land on
        // their values. A bare exponential would fail here: 2^(10·(0 − 1)) is about 0.00098 at
        // time 0, not 0.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        // Four decimals are enough to tell the curves apart and leave room for float rounding. To
        // check a row by hand, take InQuad, 0.1² = 0.01, and its mirror OutQuad, 1 − 0.9² = 0.19.
        // Results may leave the range 0 to 1: InBack is about −0.0877 at 0.5 and OutBack about
        // 1.0877.
        Assert.Equal(at10, Easing.Evaluate(ease, 0.1f), 4);
        Assert.Equal(at25, Easing.Evaluate(ease, 0.25f), 4);
        Assert.Equal(at50, Easing.Evaluate(ease, 0.5f), 4);
        Assert.Equal(at70, Easing.Evaluate(ease, 0.7f), 4);
        Assert.Equal(at90, Easing.Evaluate(ease, 0.9f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    [Fact]
    public void Time_outside_the_tween_is_clamped_to_its_ends()
    {
        // Taking the easings from the library's list brings a newly listed one under this check
        // without a new row.
        foreach (var ease in Easing.All)
        {
            // Without the clamp InQuad would give (−0.5)² = 0.25 here and 1.5² = 2.25 below, so a
            // late frame would throw a tween past its target.
            Assert.Equal(0f, Easing.Evaluate(ease, -0.5f), 5);
            Assert.Equal(1f, Easing.Evaluate(ease, 1.5f), 5);
        }
    }
}
