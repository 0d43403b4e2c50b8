using System.Numerics;
using Curbside.Platform.Core;

namespace Curbside.Controls.Views;

/// <summary>
/// Frames the view straight down over the car: high enough that the car and its parking spot both fit with a margin,
/// so it closes in as the car nears the spot; never so high that the lot's lines blur, and then the car stays in view.
/// </summary>
public static class TopDownFraming
{
    /// <summary>Lowest camera height over the ground, in metres.</summary>
    public const float LowestHeight = 9f;

    /// <summary>Highest camera height over the ground, in metres.</summary>
    public const float HighestHeight = 34f;

    /// <summary>Ground kept clear round what is framed, in metres.</summary>
    public const float Margin = 1.2f;

    /// <summary>The band of the picture, from its top (0) to its bottom (1), that the driving controls leave clear.</summary>
    public static readonly (float Top, float Bottom) ClearBand = (0.14f, 0.8f);

    /// <summary>
    /// The point under the camera (on the ground) and its height, for the car's footprint corners <paramref name="car"/>
    /// and the spot's <paramref name="spot"/>, with the picture's top toward <paramref name="yawDegrees"/>, the
    /// camera's vertical field of view and aspect, and both framed in the picture's band <paramref name="band"/>.
    /// </summary>
    public static (Vector3 Centre, float Height) Frame(ReadOnlySpan<Vector3> car, ReadOnlySpan<Vector3> spot, float yawDegrees, float fieldOfView, float aspect, (float Top, float Bottom) band)
    {
        var (sin, cos) = MathF.SinCos(Maths.Radians(yawDegrees));
        var up = new Vector2(sin, cos);
        var right = new Vector2(cos, -sin);
        var tan = MathF.Tan(Maths.Radians(fieldOfView) / 2f);
        var reach = new Vector2(tan * aspect, tan * (band.Bottom - band.Top));
        var (carMin, carMax) = Extent(car, right, up);
        var (spotMin, spotMax) = Extent(spot, right, up);
        var min = Vector2.Min(carMin, spotMin);
        var max = Vector2.Max(carMax, spotMax);
        var half = (max - min) / 2f + new Vector2(Margin);
        var height = MathF.Max(half.X / reach.X, half.Y / reach.Y);
        var middle = (min + max) / 2f;
        if (height > HighestHeight)
        {
            height = HighestHeight;
            var carMiddle = (carMin + carMax) / 2f;
            var seen = height * reach;
            var room = Vector2.Max(Vector2.Zero, seen - (carMax - carMin) / 2f - new Vector2(Margin));
            middle = carMiddle + Vector2.Clamp(middle - carMiddle, -room, room);
        }
        height = MathF.Max(height, LowestHeight);
        middle.Y -= (0.5f - (band.Top + band.Bottom) / 2f) * 2f * height * tan;
        var ground = right * middle.X + up * middle.Y;
        return (new Vector3(ground.X, 0f, ground.Y), height);
    }

    static (Vector2 Min, Vector2 Max) Extent(ReadOnlySpan<Vector3> points, Vector2 right, Vector2 up)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var point in points)
        {
            var flat = new Vector2(point.X, point.Z);
            var along = new Vector2(Vector2.Dot(flat, right), Vector2.Dot(flat, up));
            min = Vector2.Min(min, along);
            max = Vector2.Max(max, along);
        }
        return (min, max);
    }
}
