using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Cars;

/// <summary>
/// Turns a profile round the X axis, as on a lathe: tyres, rims, hub caps, arch liners and flares. A profile point is
/// (distance from the axis, offset along it); the outer face is turned with the distance growing, so that the faces
/// look the way the profile runs (its left as seen walking along it, with the axis below).
/// </summary>
internal static class Lathe
{
    /// <summary>Adds <paramref name="profile"/> turned from <paramref name="from"/> to <paramref name="to"/> (radians; 0 is straight up, a quarter turn is forward).</summary>
    public static void Add(MeshBuilder builder, ReadOnlySpan<Vector2> profile, int segments, Matrix4x4 place, float from = 0f, float to = MathF.Tau, Color? tint = null)
    {
        var colour = tint ?? Color.White;
        Span<Vector2> normals = stackalloc Vector2[profile.Length];
        for (var i = 0; i < profile.Length; i++)
        {
            var sum = Vector2.Zero;
            if (i > 0)
                sum += Outward(profile[i - 1], profile[i]);
            if (i + 1 < profile.Length)
                sum += Outward(profile[i], profile[i + 1]);
            normals[i] = sum.LengthSquared() < 1e-12f ? Vector2.UnitY : Vector2.Normalize(sum);
        }
        var stride = profile.Length;
        var first = builder.VertexCount;
        for (var step = 0; step <= segments; step++)
        {
            var (sin, cos) = MathF.SinCos(from + (to - from) * step / segments);
            for (var i = 0; i < profile.Length; i++)
            {
                var (radius, along) = (profile[i].X, profile[i].Y);
                var position = new Vector3(along, radius * cos, radius * sin);
                var normal = new Vector3(normals[i].Y, normals[i].X * cos, normals[i].X * sin);
                builder.AddVertex(Vector3.Transform(position, place), Vector3.Normalize(Vector3.TransformNormal(normal, place)), Vector2.Zero, colour);
            }
        }
        for (var step = 0; step < segments; step++)
        {
            for (var i = 0; i + 1 < profile.Length; i++)
            {
                var a = first + step * stride + i;
                var outward = builder.NormalAt(a) + builder.NormalAt(a + stride + 1);
                builder.AddQuadFacing(a, a + 1, a + stride + 1, a + stride, outward);
            }
        }
    }

    static Vector2 Outward(Vector2 from, Vector2 to)
    {
        var along = to - from;
        var length = along.Length();
        return length < 1e-6f ? Vector2.Zero : new Vector2(-along.Y, along.X) / length;
    }
}
