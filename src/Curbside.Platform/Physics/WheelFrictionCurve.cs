using Curbside.Platform.Core;

namespace Curbside.Platform.Physics;

/// <summary>
/// Tyre grip as a function of slip: it rises to <see cref="ExtremumValue"/> at <see cref="ExtremumSlip"/>, then falls
/// to <see cref="AsymptoteValue"/> at <see cref="AsymptoteSlip"/> and stays there. Values are multiples of the wheel's
/// load, scaled by <see cref="Stiffness"/>. Below the extremum the tyre holds (static grip); past it, it slides.
/// </summary>
public struct WheelFrictionCurve
{
    /// <summary>Slip at which the grip peaks.</summary>
    public float ExtremumSlip;

    /// <summary>Peak grip, as a multiple of the load.</summary>
    public float ExtremumValue;

    /// <summary>Slip from which on the sliding grip stays at <see cref="AsymptoteValue"/>.</summary>
    public float AsymptoteSlip;

    /// <summary>Grip of a fully sliding tyre, as a multiple of the load.</summary>
    public float AsymptoteValue;

    /// <summary>Multiplier of the whole curve (the surface and tyre together).</summary>
    public float Stiffness;

    /// <summary>A curve with all five values.</summary>
    public WheelFrictionCurve(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float stiffness = 1f)
    {
        ExtremumSlip = extremumSlip;
        ExtremumValue = extremumValue;
        AsymptoteSlip = asymptoteSlip;
        AsymptoteValue = asymptoteValue;
        Stiffness = stiffness;
    }

    /// <summary>The usual curve for the rolling direction.</summary>
    public static WheelFrictionCurve DefaultForward => new(0.4f, 1f, 0.8f, 0.5f);

    /// <summary>The usual curve for the sideways direction.</summary>
    public static WheelFrictionCurve DefaultSideways => new(0.2f, 1f, 0.5f, 0.75f);

    /// <summary>Grip at <paramref name="slip"/> (either sign), as a multiple of the load.</summary>
    public readonly float Evaluate(float slip)
    {
        var s = MathF.Abs(slip);
        var extremumSlip = MathF.Max(ExtremumSlip, 0f);
        if (s < extremumSlip)
            return Stiffness * ExtremumValue * s / extremumSlip;
        return Limit(s);
    }

    /// <summary>Most grip the tyre can give while slipping by <paramref name="slip"/>: the peak below the extremum, the falling part beyond.</summary>
    public readonly float Limit(float slip)
    {
        var s = MathF.Abs(slip);
        if (s <= ExtremumSlip)
            return MathF.Max(Stiffness * ExtremumValue, 0f);
        if (s >= AsymptoteSlip || AsymptoteSlip <= ExtremumSlip)
            return MathF.Max(Stiffness * AsymptoteValue, 0f);
        var t = (s - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
        return MathF.Max(Stiffness * Maths.Lerp(ExtremumValue, AsymptoteValue, t), 0f);
    }

    /// <summary>Grip gained per unit of slip on the rising part of the curve; infinite for a curve that peaks at zero slip.</summary>
    public readonly float InitialSlope => ExtremumSlip > 0f ? MathF.Max(Stiffness * ExtremumValue, 0f) / ExtremumSlip : float.PositiveInfinity;
}
