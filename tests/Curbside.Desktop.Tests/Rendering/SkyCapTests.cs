using System.Numerics;
using Curbside.Desktop.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>The part of the sky that is drawn: every direction whose colour is still fading, none far below it.</summary>
public sealed class SkyCapTests
{
    /// <summary>Whether the ray from the dome's centre along <paramref name="direction"/> meets a triangle of the cap.</summary>
    static bool Covers(Platform.Rendering.Mesh cap, Vector3 direction) => Hit(cap, direction) >= 0;

    /// <summary>The first index of the cap's triangle that the ray from its centre along <paramref name="direction"/> meets; -1 for none.</summary>
    static int Hit(Platform.Rendering.Mesh cap, Vector3 direction)
    {
        var vertices = cap.Vertices;
        var triangles = cap.Triangles;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]);
            // The ray meets the triangle when the direction lies inside the cone from the centre through its corners.
            var (ab, bc, ca) = (Vector3.Cross(a, b), Vector3.Cross(b, c), Vector3.Cross(c, a));
            var (s1, s2, s3) = (Vector3.Dot(ab, direction), Vector3.Dot(bc, direction), Vector3.Dot(ca, direction));
            const float edge = 1e-6f;
            if ((s1 >= -edge && s2 >= -edge && s3 >= -edge) || (s1 <= edge && s2 <= edge && s3 <= edge))
                if (Vector3.Dot(a + b + c, direction) > 0f)
                    return i;
        }
        return -1;
    }

    [Theory]
    [InlineData(12, 6)]
    [InlineData(5, 2)]
    public void The_cap_covers_every_direction_down_to_where_the_sky_has_faded_and_stops_short_of_the_ground_below(int segments, int rings)
    {
        var cap = SkyDome.Cap(segments, rings);
        var uncovered = new List<string>();
        for (var azimuth = 0; azimuth < 360; azimuth += 7)
        {
            foreach (var height in (float[])[1f, 0.7f, 0.3f, 0.05f, 0f, -0.05f, -SkyDome.FadeDepth * 0.99f])
            {
                var across = MathF.Sqrt(1f - height * height);
                var (sin, cos) = MathF.SinCos(azimuth * MathF.PI / 180f);
                if (!Covers(cap, new Vector3(cos * across, height, sin * across)))
                    uncovered.Add($"{azimuth}° at height {height}");
            }
        }

        Assert.Empty(uncovered);
        Assert.False(Covers(cap, -Vector3.UnitY), "straight down the clear colour shows");
        Assert.False(Covers(cap, Vector3.Normalize(new Vector3(1f, -0.6f, 0.2f))), "well below the fade the clear colour shows");
    }

    [Fact]
    public void The_shade_blended_between_the_caps_corners_follows_the_sky_gradient_in_every_direction()
    {
        var cap = SkyDome.Cap(16, 10);
        var worst = 0f;
        var where = "";
        for (var azimuth = 0; azimuth < 360; azimuth += 5)
        {
            for (var height = -SkyDome.FadeDepth * 0.98f; height <= 1f; height += 0.0125f)
            {
                var across = MathF.Sqrt(MathF.Max(0f, 1f - height * height));
                var (sin, cos) = MathF.SinCos(azimuth * MathF.PI / 180f);
                var direction = new Vector3(cos * across, height, sin * across);
                var i = Hit(cap, direction);
                Assert.True(i >= 0, $"{azimuth}° at height {height} is not covered");
                // Where the ray meets the triangle's plane, blended as the rasteriser blends (perspective-correct).
                var (ia, ib, ic) = (cap.Triangles[i], cap.Triangles[i + 1], cap.Triangles[i + 2]);
                var (a, b, c) = (cap.Vertices[ia], cap.Vertices[ib], cap.Vertices[ic]);
                var normal = Vector3.Cross(b - a, c - a);
                var point = direction * (Vector3.Dot(a, normal) / Vector3.Dot(direction, normal));
                var area = normal.Length();
                var wa = Vector3.Cross(b - point, c - point).Length() / area;
                var wb = Vector3.Cross(c - point, a - point).Length() / area;
                var blended = cap.Uv[ia] * wa + cap.Uv[ib] * wb + cap.Uv[ic] * (1f - wa - wb);
                var error = Vector2.Distance(blended, SkyDome.Gradient(height));
                if (error > worst)
                    (worst, where) = (error, $"{azimuth}° at height {height}");
            }
        }

        // A thirtieth of the way from the horizon colour to the sky's is about three steps of eight-bit colour for a clear day's sky.
        Assert.True(worst <= 0.03f, $"the shade is {worst:F3} off at {where}");
    }
}
