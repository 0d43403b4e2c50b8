using System.Numerics;

namespace Curbside.Platform.Animation;

/// <summary>
/// One animated value of a clip: which object (a path of child names below the animator's object, empty for
/// the object itself), which property, and one curve per component (x, y, z; alpha uses x).
/// </summary>
public sealed class AnimationTrack
{
    AnimationTrack(string path, AnimatedProperty property, AnimationCurve x, AnimationCurve? y, AnimationCurve? z)
    {
        Path = path;
        Property = property;
        X = x;
        Y = y;
        Z = z;
    }

    /// <summary>Child names from the animator's object, joined with '/'; empty for the object itself.</summary>
    public string Path { get; }

    /// <summary>The property moved.</summary>
    public AnimatedProperty Property { get; }

    /// <summary>The curve of x (or of alpha).</summary>
    public AnimationCurve X { get; }

    /// <summary>The curve of y, if the property has one.</summary>
    public AnimationCurve? Y { get; }

    /// <summary>The curve of z, if the property has one.</summary>
    public AnimationCurve? Z { get; }

    /// <summary>Time of the last key.</summary>
    public float Length => MathF.Max(X.Length, MathF.Max(Y?.Length ?? 0f, Z?.Length ?? 0f));

    /// <summary>A track of a vector property through keyed values, straight between keys or rounded through them.</summary>
    public static AnimationTrack Vector(string path, AnimatedProperty property, bool smooth, params ReadOnlySpan<(float Time, Vector3 Value)> keys)
    {
        if (property == AnimatedProperty.Alpha)
            throw new ArgumentException("Alpha is a single value; use AnimationTrack.Alpha.", nameof(property));
        Span<(float, float)> points = keys.Length <= 64 ? stackalloc (float, float)[keys.Length] : new (float, float)[keys.Length];
        var x = Curve(keys, points, smooth, static v => v.X);
        var y = Curve(keys, points, smooth, static v => v.Y);
        var z = Curve(keys, points, smooth, static v => v.Z);
        return new AnimationTrack(path, property, x, y, z);
    }

    /// <summary>A track of a graphic's opacity through keyed values.</summary>
    public static AnimationTrack Alpha(string path, bool smooth, params ReadOnlySpan<(float Time, float Value)> keys)
        => new(path, AnimatedProperty.Alpha, AnimationCurve.Through(smooth, keys), null, null);

    /// <summary>The value at <paramref name="time"/>; a component without a curve is 0.</summary>
    public Vector3 Evaluate(float time) => new(X.Evaluate(time), Y?.Evaluate(time) ?? 0f, Z?.Evaluate(time) ?? 0f);

    static AnimationCurve Curve(ReadOnlySpan<(float Time, Vector3 Value)> keys, Span<(float, float)> points, bool smooth, Func<Vector3, float> pick)
    {
        for (var i = 0; i < keys.Length; i++)
            points[i] = (keys[i].Time, pick(keys[i].Value));
        return AnimationCurve.Through(smooth, points);
    }
}
