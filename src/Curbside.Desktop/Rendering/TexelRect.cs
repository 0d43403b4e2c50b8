namespace Curbside.Desktop.Rendering;

/// <summary>A rectangle of shadow-map texels, from (X, Y) inclusive to (X + Width, Y + Height) exclusive.</summary>
readonly record struct TexelRect(int X, int Y, int Width, int Height)
{
    /// <summary>Whether it holds no texel.</summary>
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The rectangle from (<paramref name="x0"/>, <paramref name="y0"/>) to (<paramref name="x1"/>, <paramref name="y1"/>), exclusive.</summary>
    public static TexelRect FromMinMax(int x0, int y0, int x1, int y1) => new(x0, y0, x1 - x0, y1 - y0);

    /// <summary>The part inside a map of <paramref name="size"/> × <paramref name="size"/> texels (empty when none).</summary>
    public TexelRect ClipTo(int size)
    {
        var clipped = FromMinMax(Math.Max(X, 0), Math.Max(Y, 0), Math.Min(X + Width, size), Math.Min(Y + Height, size));
        return clipped.IsEmpty ? default : clipped;
    }

    /// <summary>Whether the two share a texel or touch along an edge.</summary>
    public bool Touches(TexelRect other) =>
        !IsEmpty && !other.IsEmpty && X <= other.X + other.Width && other.X <= X + Width && Y <= other.Y + other.Height && other.Y <= Y + Height;

    /// <summary>The smallest rectangle holding both (either may be empty).</summary>
    public TexelRect Union(TexelRect other)
    {
        if (IsEmpty)
            return other;
        if (other.IsEmpty)
            return this;
        return FromMinMax(Math.Min(X, other.X), Math.Min(Y, other.Y), Math.Max(X + Width, other.X + other.Width), Math.Max(Y + Height, other.Y + other.Height));
    }
}
