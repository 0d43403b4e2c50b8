using System.Numerics;
using Curbside.Platform.Core;

namespace Curbside.Desktop.Ui;

/// <summary>Outlines of partly filled pictures, in a box with its origin at the top-left and y down.</summary>
public static class FillGeometry
{
    /// <summary>Most points a pie of a rectangle has: the centre, the two cut points and four corners.</summary>
    public const int MaxPiePoints = 7;

    /// <summary>
    /// The pie of a <paramref name="width"/> × <paramref name="height"/> rectangle that a radial fill of
    /// <paramref name="amount"/> shows: from the top centre, clockwise on screen unless <paramref name="clockwise"/>
    /// is false. Writes a triangle fan (centre first) into <paramref name="points"/> and returns its length.
    /// </summary>
    public static int RadialPie(float width, float height, float amount, bool clockwise, Span<Vector2> points)
    {
        if (points.Length < MaxPiePoints)
            throw new ArgumentException($"Room for {MaxPiePoints} points is needed.", nameof(points));
        amount = Maths.Clamp01(amount);
        var half = new Vector2(width * 0.5f, height * 0.5f);
        var sweep = amount * MathF.Tau;
        var corner = MathF.Atan2(width, height);
        ReadOnlySpan<float> cornerAngles = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        var count = 0;
        points[count++] = half;
        points[count++] = Edge(half, 0f);
        foreach (var angle in cornerAngles)
            if (angle < sweep)
                points[count++] = Edge(half, angle);
        points[count++] = Edge(half, sweep);
        if (!clockwise)
            for (var i = 0; i < count; i++)
                points[i] = new Vector2(width - points[i].X, points[i].Y);
        return count;
    }

    /// <summary>Where a ray from the centre, <paramref name="angle"/> radians clockwise from straight up, leaves the rectangle.</summary>
    static Vector2 Edge(Vector2 half, float angle)
    {
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var reachX = MathF.Abs(direction.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(direction.X);
        var reachY = MathF.Abs(direction.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(direction.Y);
        return half + direction * MathF.Min(reachX, reachY);
    }
}
