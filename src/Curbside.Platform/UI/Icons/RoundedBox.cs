using System.Numerics;

namespace Curbside.Platform.UI.Icons;

/// <summary>Signed distance to a rectangle with rounded corners, centred on the origin.</summary>
public static class RoundedBox
{
    /// <summary>
    /// Distance from <paramref name="point"/> to the outline of the box of half-size <paramref name="half"/> whose corners
    /// are rounded by <paramref name="radius"/> (at most the shorter half side); negative inside.
    /// </summary>
    public static float Distance(Vector2 point, Vector2 half, float radius)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(point) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }
}
