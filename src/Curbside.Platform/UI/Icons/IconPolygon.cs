using System.Numerics;

namespace Curbside.Platform.UI.Icons;

/// <summary>A filled polygon through <see cref="Points"/> in order (closed back to the first; it may be concave).</summary>
public sealed record IconPolygon : IconShape
{
    /// <summary>A polygon through <paramref name="points"/>; three at least.</summary>
    public IconPolygon(params Vector2[] points)
    {
        if (points.Length < 3)
            throw new ArgumentException("A polygon needs three points at least.", nameof(points));
        Points = points;
    }

    /// <summary>The corners in order.</summary>
    public IReadOnlyList<Vector2> Points { get; }

    /// <inheritdoc/>
    public override float Distance(Vector2 point)
    {
        var nearest = float.PositiveInfinity;
        var inside = false;
        for (int i = 0, j = Points.Count - 1; i < Points.Count; j = i++)
        {
            var a = Points[j];
            var b = Points[i];
            var edge = b - a;
            var t = Math.Clamp(Vector2.Dot(point - a, edge) / MathF.Max(edge.LengthSquared(), 1e-12f), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(point, a + edge * t));
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + (point.Y - a.Y) / edge.Y * edge.X)
                inside = !inside;
        }
        var distance = MathF.Sqrt(nearest);
        return inside ? -distance : distance;
    }
}
