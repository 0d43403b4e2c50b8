using System.Numerics;

namespace Curbside.Desktop.Ui;

/// <summary>An axis-aligned rectangle of the window, in pixels.</summary>
public readonly record struct ScreenBounds(Vector2 Min, Vector2 Max)
{
    /// <summary>The smallest rectangle holding the three points.</summary>
    public static ScreenBounds Of(Vector2 a, Vector2 b, Vector2 c)
        => new(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));

    /// <summary>The area in square pixels.</summary>
    public float Area => (Max.X - Min.X) * (Max.Y - Min.Y);

    /// <summary>The smallest rectangle holding this one and <paramref name="other"/>.</summary>
    public ScreenBounds Union(ScreenBounds other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>Whether the two share any area (rectangles that only touch do not).</summary>
    public bool Overlaps(ScreenBounds other)
        => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;
}
