using System.Numerics;

namespace Curbside.Platform.Core;

/// <summary>The small number helpers the engine and the game share, so each is written once.</summary>
public static class Maths
{
    /// <summary>Radians per degree.</summary>
    public const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Degrees per radian.</summary>
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary><paramref name="degrees"/> in radians.</summary>
    public static float Radians(float degrees) => degrees * DegreesToRadians;

    /// <summary><paramref name="radians"/> in degrees.</summary>
    public static float Degrees(float radians) => radians * RadiansToDegrees;

    /// <summary><paramref name="value"/> held within <paramref name="min"/>..<paramref name="max"/>; NaN counts as 0.</summary>
    public static float Clamp(float value, float min, float max) => Math.Clamp(float.IsNaN(value) ? 0f : value, min, max);

    /// <summary><paramref name="value"/> held within 0..1; NaN counts as 0.</summary>
    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>The point <paramref name="amount"/> of the way from <paramref name="from"/> to <paramref name="to"/>; not clamped, so eases may overshoot.</summary>
    public static float Lerp(float from, float to, float amount) => from + (to - from) * amount;

    /// <summary>How far <paramref name="value"/> lies from <paramref name="from"/> to <paramref name="to"/>, clamped to 0..1; 0 when the two ends meet.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary><paramref name="current"/> moved towards <paramref name="target"/> by at most <paramref name="maxStep"/>, never past it.</summary>
    public static float MoveTowards(float current, float target, float maxStep)
        => MathF.Abs(target - current) <= maxStep ? target : current + MathF.CopySign(maxStep, target - current);

    /// <summary><paramref name="value"/> when it is finite, else <paramref name="fallback"/>.</summary>
    public static float Finite(float value, float fallback = 0f) => float.IsFinite(value) ? value : fallback;

    /// <summary>Whether every component of <paramref name="value"/> is finite.</summary>
    public static bool IsFinite(Vector3 value) => float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);
}
