using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;

namespace Curbside.Controls.Views;

/// <summary>
/// Where the world outside can show in the view from a car's seat: as wide as the car's windows appear, and from the
/// top of the view down to their lowest point; under them the inside of the car hides it. Over them the inside is
/// open to the sky at the roof's edges, so the top is left whole.
/// </summary>
public sealed class WindowSight
{
    /// <summary>The windows' triangles in the car's space, three corners each.</summary>
    readonly Vector3[] corners;

    /// <summary>The sight through the triangles of <paramref name="glass"/>, a mesh in the car's space.</summary>
    public WindowSight(Mesh glass)
    {
        var vertices = glass.Vertices;
        var triangles = glass.Triangles;
        corners = new Vector3[triangles.Length];
        for (var i = 0; i < triangles.Length; i++)
            corners[i] = vertices[triangles[i]];
    }

    /// <summary>The part of <paramref name="view"/>'s viewport (origin top-left) where the world may show while the car stands at <paramref name="car"/>; empty when no window is in view.</summary>
    public ViewportRect Area(Camera view, Transform car)
    {
        if (!Matrix4x4.Invert(view.Transform.LocalToWorld, out var worldToView))
            return ViewportRect.Full;
        var toView = car.LocalToWorld * worldToView;
        var tanY = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        var tanX = tanY * view.Aspect;
        Span<Vector4> sides =
        [
            new(0f, 0f, 1f, -view.NearClipPlane),
            new(1f, 0f, tanX, 0f),
            new(-1f, 0f, tanX, 0f),
            new(0f, 1f, tanY, 0f),
            new(0f, -1f, tanY, 0f),
        ];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<Vector3> polygon = stackalloc Vector3[MostCorners];
        Span<Vector3> cut = stackalloc Vector3[MostCorners];
        for (var i = 0; i < corners.Length; i += 3)
        {
            polygon[0] = Vector3.Transform(corners[i], toView);
            polygon[1] = Vector3.Transform(corners[i + 1], toView);
            polygon[2] = Vector3.Transform(corners[i + 2], toView);
            var count = 3;
            foreach (var side in sides)
            {
                count = Inside(polygon[..count], side, cut);
                cut[..count].CopyTo(polygon);
            }
            for (var k = 0; k < count; k++)
            {
                var seen = new Vector2(polygon[k].X / (polygon[k].Z * tanX), polygon[k].Y / (polygon[k].Z * tanY));
                min = Vector2.Min(min, seen);
                max = Vector2.Max(max, seen);
            }
        }
        if (min.X > max.X)
            return default;
        min = Vector2.Max(min, -Vector2.One);
        max = Vector2.Min(max, Vector2.One);
        if (view.MirrorImage)
            (min.X, max.X) = (-max.X, -min.X);
        return new ViewportRect((min.X + 1f) / 2f, 0f, (max.X - min.X) / 2f, (1f - min.Y) / 2f);
    }

    /// <summary>Corners a triangle can have once cut by the five sides of a view.</summary>
    const int MostCorners = 8;

    /// <summary>Writes into <paramref name="kept"/> the part of the convex <paramref name="polygon"/> (in the camera's space) on the inner side of <paramref name="side"/> (normal xyz, offset w); returns its corner count.</summary>
    static int Inside(ReadOnlySpan<Vector3> polygon, Vector4 side, Span<Vector3> kept)
    {
        var count = 0;
        var normal = new Vector3(side.X, side.Y, side.Z);
        for (var i = 0; i < polygon.Length; i++)
        {
            var from = polygon[i];
            var to = polygon[(i + 1) % polygon.Length];
            var fromDepth = Vector3.Dot(normal, from) + side.W;
            var toDepth = Vector3.Dot(normal, to) + side.W;
            if (fromDepth >= 0f)
                kept[count++] = from;
            if ((fromDepth >= 0f) != (toDepth >= 0f))
                kept[count++] = Vector3.Lerp(from, to, fromDepth / (fromDepth - toDepth));
        }
        return count;
    }
}
