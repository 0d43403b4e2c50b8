/*
 * Maps a tween's progress to its eased value through one switch in Evaluate, which computes short
 * curves inline and passes the rest to private helpers. Evaluate clamps the time first, and the
 * helpers rely on that range. The in-out helpers double the time and join two half-height curves
 * at 0.5. Results may leave 0..1 for the back and elastic curves, so callers must accept values
 * outside the two ends.
 */
using Curbside.Platform.Core;

namespace Curbside.Platform.Tweening;

/// <summary>Evaluates Robert Penner's easing equations on a normalised time (0 at the start, 1 at the end).</summary>
public static class Easing
{
    /// <summary>
    /// Sets the depth of the overshoot: OutBack peaks at about 1.1, near t = 0.58.
    /// </summary>
    const float BackOvershoot = 1.70158f;
    /// <summary>
    /// The in-out curve halves its height, so the larger factor keeps the overshoot at about 0.1.
    /// </summary>
    const float BackOvershootInOut = BackOvershoot * 1.525f;
    const float ElasticPeriod = 0.3f;
    const float ElasticPeriodInOut = 0.3f * 1.5f;
    const float HalfPi = MathF.PI / 2f;
    const float TwoPi = MathF.PI * 2f;

    /// <summary>Every easing, in declaration order.</summary>
    public static IReadOnlyList<Ease> All { get; } = Enum.GetValues<Ease>();

    /// <summary>The eased progress at normalised time <paramref name="t"/> (clamped to 0..1); 0 at 0 and 1 at 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Maths.Clamp01(t);
        // The exponential curves treat one end apart because 2 to the power -10 is about 0.001,
        // not 0. In-bounce curves are OutBounce mirrored in time and value. An undefined Ease
        // value falls back to linear.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -0.5f * (MathF.Cos(MathF.PI * t) - 1f),
            Ease.InQuad => t * t,
            Ease.OutQuad => -t * (t - 2f),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => OutPower(t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => OutPower(t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => t * t * t * t * t,
            Ease.OutQuint => OutPower(t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => t == 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f)),
            Ease.OutExpo => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => InOutExpo(t),
            Ease.InCirc => -(MathF.Sqrt(1f - t * t) - 1f),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => InOutCirc(t),
            Ease.InBack => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
            Ease.OutBack => OutBack(t),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => InElastic(t),
            Ease.OutElastic => OutElastic(t),
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - t * 2f)) * 0.5f : OutBounce(t * 2f - 1f) * 0.5f + 0.5f,
            _ => t,
        };
    }

    /// <summary>
    /// Expects a power of at least 1, as the loop starts from t itself.
    /// </summary>
    static float Power(float t, int power)
    {
        var result = t;
        for (var i = 1; i < power; i++)
            result *= t;
        return result;
    }

    static float OutPower(float t, int power)
    {
        // (t - 1) to an even power is positive and must be subtracted from 1; to an odd power it
        // is negative and is added. At t = 0.5, power 3 gives 1 - 0.125 = 0.875 and power 4 gives
        // 1 - 0.0625 = 0.9375.
        var sign = power % 2 == 0 ? -1f : 1f;
        return sign * (Power(t - 1f, power) + sign);
    }

    static float InOut(float t, int power)
    {
        t *= 2f;
        if (t < 1f)
            return 0.5f * Power(t, power);
        // Moves the second half to -1..0, where the power falls to 0 at the end. For t = 0.75 and
        // power 2, t becomes -0.5 and the result is -0.5 * (0.25 - 2) = 0.875.
        t -= 2f;
        return power % 2 == 0 ? -0.5f * (Power(t, power) - 2f) : 0.5f * (Power(t, power) + 2f);
    }

    static float InOutExpo(float t)
    {
        // Without this the ends would miss 0 and 1 by about 0.0005.
        if (t == 0f || t == 1f)
            return t;
        t *= 2f;
        return t < 1f ? 0.5f * MathF.Pow(2f, 10f * (t - 1f)) : 0.5f * (2f - MathF.Pow(2f, -10f * (t - 1f)));
    }

    static float InOutCirc(float t)
    {
        t *= 2f;
        if (t < 1f)
            return -0.5f * (MathF.Sqrt(1f - t * t) - 1f);
        // The shift to -1..0 keeps 1 - t * t from going negative under the root.
        t -= 2f;
        return 0.5f * (MathF.Sqrt(1f - t * t) + 1f);
    }

    static float OutBack(float t)
    {
        t -= 1f;
        return t * t * ((BackOvershoot + 1f) * t + BackOvershoot) + 1f;
    }

    static float InOutBack(float t)
    {
        t *= 2f;
        if (t < 1f)
            return 0.5f * (t * t * ((BackOvershootInOut + 1f) * t - BackOvershootInOut));
        t -= 2f;
        return 0.5f * (t * t * ((BackOvershootInOut + 1f) * t + BackOvershootInOut) + 2f);
    }

    static float InElastic(float t)
    {
        if (t == 0f || t == 1f)
            return t;
        // A quarter-period shift puts the sine at -1 when t reaches 0 below, so the curve arrives
        // at exactly 1.
        const float s = ElasticPeriod / 4f;
        t -= 1f;
        return -(MathF.Pow(2f, 10f * t) * MathF.Sin((t - s) * TwoPi / ElasticPeriod));
    }

    static float OutElastic(float t)
    {
        if (t == 0f || t == 1f)
            return t;
        const float s = ElasticPeriod / 4f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * TwoPi / ElasticPeriod) + 1f;
    }

    static float InOutElastic(float t)
    {
        if (t == 0f || t == 1f)
            return t;
        const float s = ElasticPeriodInOut / 4f;
        // Time now runs from -1 to 1; at 0 the wave is -1 and both branches give 0.5, so the
        // halves meet.
        t = t * 2f - 1f;
        var wave = MathF.Sin((t - s) * TwoPi / ElasticPeriodInOut);
        return t < 0f ? -0.5f * MathF.Pow(2f, 10f * t) * wave : 0.5f * MathF.Pow(2f, -10f * t) * wave + 1f;
    }

    static float OutBounce(float t)
    {
        // Equals 2.75 squared, so the first arc reaches 1 at t = 1 / 2.75. Each later arc is the
        // same parabola centred on its own low point and raised to touch 1 at both ends: the
        // second has half-width 0.5 / 2.75, adding 0.25 to 0.75.
        const float k = 7.5625f;
        if (t < 1f / 2.75f)
            return k * t * t;
        if (t < 2f / 2.75f)
        {
            t -= 1.5f / 2.75f;
            return k * t * t + 0.75f;
        }
        if (t < 2.5f / 2.75f)
        {
            t -= 2.25f / 2.75f;
            return k * t * t + 0.9375f;
        }
        // At t = 1 this leaves 0.125 / 2.75, which adds 0.015625 and ends on exactly 1.
        t -= 2.625f / 2.75f;
        return k * t * t + 0.984375f;
    }
}
