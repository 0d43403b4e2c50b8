using System.Numerics;

namespace Curbside.Desktop.Ui;

/// <summary>
/// Cuts a box into its inside, which is all of one colour, and the frame round it whose outline must be worked out:
/// the four corners as wide as their rounding and a strip along each side as wide as the outline's smoothing.
/// </summary>
public static class BoxFrame
{
    /// <summary>Number of parts a framed box is cut into.</summary>
    public const int Parts = 11;

    /// <summary>One rectangle of a cut box (box units, origin top-left) and whether it lies wholly inside the outline's smoothing.</summary>
    public readonly record struct Part(Vector2 Min, Vector2 Max, bool Inside);

    /// <summary>
    /// Cuts a box of <paramref name="size"/> with corners rounded by <paramref name="radius"/> into <see cref="Parts"/>
    /// rectangles that cover it once each, <paramref name="edge"/> being the smoothing's width along x and y; false
    /// (and nothing written) when the corners meet and leave no inside.
    /// </summary>
    public static bool Cut(Vector2 size, float radius, Vector2 edge, Span<Part> parts)
    {
        if (parts.Length < Parts)
            throw new ArgumentException($"Room for {Parts} parts is needed.", nameof(parts));
        var corner = new Vector2(Math.Clamp(radius, 0f, MathF.Min(size.X, size.Y) * 0.5f)) + edge;
        if (!(corner.X * 2f < size.X && corner.Y * 2f < size.Y && edge.X > 0f && edge.Y > 0f))
            return false;
        var far = size - corner;
        parts[0] = new Part(new Vector2(edge.X, corner.Y), new Vector2(size.X - edge.X, far.Y), true);
        parts[1] = new Part(new Vector2(corner.X, edge.Y), new Vector2(far.X, corner.Y), true);
        parts[2] = new Part(new Vector2(corner.X, far.Y), new Vector2(far.X, size.Y - edge.Y), true);
        parts[3] = new Part(Vector2.Zero, corner, false);
        parts[4] = new Part(new Vector2(far.X, 0f), new Vector2(size.X, corner.Y), false);
        parts[5] = new Part(far, size, false);
        parts[6] = new Part(new Vector2(0f, far.Y), new Vector2(corner.X, size.Y), false);
        parts[7] = new Part(new Vector2(corner.X, 0f), new Vector2(far.X, edge.Y), false);
        parts[8] = new Part(new Vector2(corner.X, size.Y - edge.Y), new Vector2(far.X, size.Y), false);
        parts[9] = new Part(new Vector2(0f, corner.Y), new Vector2(edge.X, far.Y), false);
        parts[10] = new Part(new Vector2(size.X - edge.X, corner.Y), new Vector2(size.X, far.Y), false);
        return true;
    }
}
