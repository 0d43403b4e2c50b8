/*
 * Covers the scalar helpers at their edges: values outside the range, NaN, ends that meet or are
 * reversed, and steps larger than the distance left.
 */
using Curbside.Platform.Core;

namespace Curbside.Platform.Tests.Core;

public sealed class MathsTests
{
    /// <summary>
    /// NaN becomes 0 before the range applies, so in 2 to 5 it ends up as 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -1f, 1f, 0.5f)]
    [InlineData(3f, -1f, 1f, 1f)]
    [InlineData(float.NegativeInfinity, -1f, 1f, -1f)]
    [InlineData(float.NaN, -1f, 1f, 0f)]
    [InlineData(float.NaN, 2f, 5f, 2f)]
    public void Clamp_holds_the_range_and_takes_nan_as_zero(float value, float min, float max, float expected)
        => Assert.Equal(expected, Maths.Clamp(value, min, max));

    /// <summary>
    /// Reversed ends work too: (12.5 - 20) / (10 - 20) = 0.75. Equal ends give 0 instead of
    /// dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 15f, 0.5f)]
    [InlineData(10f, 20f, 25f, 1f)]
    [InlineData(20f, 10f, 12.5f, 0.75f)]
    [InlineData(4f, 4f, 4f, 0f)]
    [InlineData(0f, 1f, float.NaN, 0f)]
    public void Inverse_lerp_is_clamped_and_safe_when_the_ends_meet(float from, float to, float value, float expected)
        => Assert.Equal(expected, Maths.InverseLerp(from, to, value));

    /// <summary>
    /// From 0.9 a step of 0.5 stops at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.25f, 0.25f)]
    [InlineData(0f, 1f, 2f, 1f)]
    [InlineData(1f, -1f, 0.5f, 0.5f)]
    [InlineData(0.9f, 1f, 0.5f, 1f)]
    public void Move_towards_steps_without_overshooting(float current, float target, float step, float expected)
        => Assert.Equal(expected, Maths.MoveTowards(current, target, step), 5);

    [Fact]
    public void Degrees_and_radians_round_trip_and_lerp_may_overshoot_for_eases()
    {
        Assert.Equal(MathF.PI / 2f, Maths.Radians(90f), 5);
        Assert.Equal(180f, Maths.Degrees(MathF.PI), 4);
        // Lerp is left unclamped, unlike InverseLerp.
        Assert.Equal(1.2f, Maths.Lerp(0f, 1f, 1.2f), 5);
    }
}
