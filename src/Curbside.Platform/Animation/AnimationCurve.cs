namespace Curbside.Platform.Animation;

/// <summary>
/// A float over time through keyframes, joined by cubic Hermite segments that follow the keys' tangents.
/// Before the first key it holds the first value, after the last key the last value.
/// </summary>
public sealed class AnimationCurve
{
    readonly Keyframe[] keys;

    /// <summary>A curve through <paramref name="keys"/>, which are sorted by time.</summary>
    public AnimationCurve(params ReadOnlySpan<Keyframe> keys)
    {
        this.keys = keys.ToArray();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Time of the last key (0 for an empty curve).</summary>
    public float Length => keys.Length == 0 ? 0f : keys[^1].Time;

    /// <summary>A straight line from (<paramref name="startTime"/>, <paramref name="startValue"/>) to (<paramref name="endTime"/>, <paramref name="endValue"/>).</summary>
    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        var slope = endTime == startTime ? 0f : (endValue - startValue) / (endTime - startTime);
        return new AnimationCurve(new Keyframe(startTime, startValue, slope, slope), new Keyframe(endTime, endValue, slope, slope));
    }

    /// <summary>An S-shaped move that starts and ends at rest.</summary>
    public static AnimationCurve EaseInOut(float startTime, float startValue, float endTime, float endValue)
        => new(new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    /// <summary>A curve through points, straight between them or, with <paramref name="smooth"/>, rounded through them (at rest at both ends).</summary>
    public static AnimationCurve Through(bool smooth, params ReadOnlySpan<(float Time, float Value)> points)
    {
        var keys = new Keyframe[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var (inSlope, outSlope) = smooth ? SmoothSlopes(points, i) : LinearSlopes(points, i);
            keys[i] = new Keyframe(points[i].Time, points[i].Value, inSlope, outSlope);
        }
        return new AnimationCurve(keys);
    }

    /// <summary>The value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        var next = 1;
        while (keys[next].Time < time)
            next++;
        var a = keys[next - 1];
        var b = keys[next];
        var span = b.Time - a.Time;
        if (span <= 0f)
            return b.Value;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.Value
            + (s3 - 2f * s2 + s) * span * a.OutTangent
            + (-2f * s3 + 3f * s2) * b.Value
            + (s3 - s2) * span * b.InTangent;
    }

    static (float In, float Out) LinearSlopes(ReadOnlySpan<(float Time, float Value)> points, int i)
    {
        var inSlope = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
        var outSlope = i < points.Length - 1 ? Slope(points[i], points[i + 1]) : 0f;
        return (i > 0 ? inSlope : outSlope, i < points.Length - 1 ? outSlope : inSlope);
    }

    static (float In, float Out) SmoothSlopes(ReadOnlySpan<(float Time, float Value)> points, int i)
    {
        if (i == 0 || i == points.Length - 1)
            return (0f, 0f);
        var slope = Slope(points[i - 1], points[i + 1]);
        return (slope, slope);
    }

    static float Slope((float Time, float Value) a, (float Time, float Value) b)
        => b.Time == a.Time ? 0f : (b.Value - a.Value) / (b.Time - a.Time);
}
