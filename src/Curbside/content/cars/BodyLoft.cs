using System.Numerics;

namespace Curbside.Content.Cars;

/// <summary>
/// Lofts a car's body through its cross-sections: each pair of neighbouring sections is joined point by point, both
/// halves mirrored, upright steps are closed with flat faces and the nose and tail with caps. Each face goes to the
/// surface it belongs to: the underside and a load bed's lining to trim, the windows (the band above the waist line
/// between pillars, and the steep screens front and back) to glass, the rest to paint.
/// </summary>
internal static class BodyLoft
{
    const int Points = BodySection.PointCount;
    const float SteepScreen = 0.4f;
    const float LowestWindow = 0.08f;
    const float Near = 1e-4f;

    /// <summary>Lofts <paramref name="shape"/> into <paramref name="into"/>.</summary>
    public static void Build(BodyShape shape, SurfaceBuilders into)
    {
        var sections = shape.Sections;
        var rings = new Vector2[sections.Count][];
        for (var i = 0; i < sections.Count; i++)
        {
            rings[i] = new Vector2[Points];
            sections[i].Fill(rings[i]);
        }
        var start = 0;
        for (var i = 0; i < sections.Count; i++)
        {
            var last = i + 1 == sections.Count;
            var step = !last && MathF.Abs(sections[i].Z - sections[i + 1].Z) < Near;
            if (!last && !step && !shape.BreaksAt(i))
                continue;
            Run(shape, rings, start, i, into);
            if (step)
                Step(shape, rings, i, into);
            start = step ? i + 1 : i;
        }
        Cap(sections[0], rings[0], Vector3.UnitZ, into);
        Cap(sections[^1], rings[^1], -Vector3.UnitZ, into);
    }

    static void Run(BodyShape shape, Vector2[][] rings, int first, int last, SurfaceBuilders into)
    {
        if (last <= first)
            return;
        var sections = shape.Sections;
        Span<Vector3> corners = stackalloc Vector3[4];
        Span<Vector3> normals = stackalloc Vector3[4];
        for (var s = first; s < last; s++)
        {
            var (a, b) = (sections[s], sections[s + 1]);
            for (var k = 0; k + 1 < Points; k++)
            {
                var surface = Lengthwise(shape, k, a, b);
                foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
                {
                    Quad(corners, rings, s, k, a.Z, b.Z, side);
                    normals[0] = Normal(shape, rings, first, last, s, k, k, side);
                    normals[1] = Normal(shape, rings, first, last, s + 1, k, k, side);
                    normals[2] = Normal(shape, rings, first, last, s + 1, k + 1, k, side);
                    normals[3] = Normal(shape, rings, first, last, s, k + 1, k, side);
                    into.Quad(surface, corners, normals);
                }
            }
        }
    }

    static void Step(BodyShape shape, Vector2[][] rings, int s, SurfaceBuilders into)
    {
        var (a, b) = (shape.Sections[s], shape.Sections[s + 1]);
        var (front, rear) = (rings[s], rings[s + 1]);
        Span<Vector3> corners = stackalloc Vector3[4];
        Span<Vector3> normals = stackalloc Vector3[4];
        for (var k = 0; k + 1 < Points; k++)
        {
            var outward = RearStandsOut(front[k], rear[k], rear[k + 1], front[k + 1]) ? Vector3.UnitZ : -Vector3.UnitZ;
            normals.Fill(outward);
            var surface = Upright(shape, k, a, b);
            foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
            {
                Quad(corners, rings, s, k, a.Z, a.Z, side);
                into.Quad(surface, corners, normals);
            }
        }
    }

    static void Cap(BodySection section, Vector2[] ring, Vector3 outward, SurfaceBuilders into)
    {
        var middle = new Vector2(0f, (section.Bottom + section.Top) / 2f);
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            for (var k = 0; k + 1 < Points; k++)
                into.Triangle(k < BodySection.SideFoot ? CarSurface.Trim : CarSurface.Paint, At(middle, section.Z, side), At(ring[k], section.Z, side), At(ring[k + 1], section.Z, side), outward);
        }
    }

    static CarSurface Lengthwise(BodyShape shape, int k, BodySection a, BodySection b)
    {
        if (k < BodySection.SideFoot || (k >= BodySection.RailInner && a.Well > 0f && b.Well > 0f))
            return CarSurface.Trim;
        if (k == BodySection.RoofEdge - 1)
            return a.WindowHeight >= LowestWindow && b.WindowHeight >= LowestWindow && !OnPillar(shape, a.Z, b.Z) ? CarSurface.Glass : CarSurface.Paint;
        if (k < BodySection.RailOuter)
            return CarSurface.Paint;
        var steep = MathF.Abs(a.Top - b.Top) > SteepScreen * MathF.Abs(a.Z - b.Z);
        return steep && IsScreen(shape, a) && IsScreen(shape, b) ? CarSurface.Glass : CarSurface.Paint;
    }

    static CarSurface Upright(BodyShape shape, int k, BodySection a, BodySection b)
    {
        if (k < BodySection.SideFoot || (k >= BodySection.RailInner && (a.Well > 0f || b.Well > 0f)))
            return CarSurface.Trim;
        return k >= BodySection.RailOuter && IsScreen(shape, a) && IsScreen(shape, b) ? CarSurface.Glass : CarSurface.Paint;
    }

    static bool IsScreen(BodyShape shape, BodySection section) =>
        section.Top >= shape.Profile.BeltAt(section.Z) + BodyShape.ScreenMargin - Near;

    static bool OnPillar(BodyShape shape, float za, float zb)
    {
        var (front, rear) = (MathF.Max(za, zb), MathF.Min(za, zb));
        foreach (var pillar in shape.Profile.Pillars)
            if (front > pillar.Z - pillar.Width / 2f + Near && rear < pillar.Z + pillar.Width / 2f - Near)
                return true;
        return false;
    }

    /// <summary>The normal at point <paramref name="k"/> of section <paramref name="s"/> for the face of <paramref name="segment"/>; at a crease only that face's side counts.</summary>
    static Vector3 Normal(BodyShape shape, Vector2[][] rings, int first, int last, int s, int k, int segment, float side)
    {
        var ring = rings[s];
        var crease = k is BodySection.SideFoot or BodySection.RailInner or BodySection.WellFoot;
        var flat = Vector2.Normalize(Across(ring, k, segment, crease));
        var (before, after) = (Math.Max(first, s - 1), Math.Min(last, s + 1));
        var run = shape.Sections[after].Z - shape.Sections[before].Z;
        var slope = MathF.Abs(run) < Near ? Vector2.Zero : (rings[after][k] - rings[before][k]) / run;
        var normal = new Vector3(flat.X, flat.Y, -(flat.X * slope.X + flat.Y * slope.Y));
        return Vector3.Normalize(normal with { X = normal.X * side });
    }

    /// <summary>The section's own outward direction at point <paramref name="k"/>; where the face's segment has shrunk to nothing, that of the nearest segment that has not.</summary>
    static Vector2 Across(Vector2[] ring, int k, int segment, bool crease)
    {
        var flat = Vector2.Zero;
        if (k > 0 && (!crease || segment == k - 1))
            flat += Outward(ring[k - 1], ring[k]);
        if (k + 1 < Points && (!crease || segment == k))
            flat += Outward(ring[k], ring[k + 1]);
        if (flat.LengthSquared() >= 1e-12f)
            return flat;
        for (var reach = 1; reach < Points; reach++)
        {
            foreach (var near in (ReadOnlySpan<int>)[segment + reach, segment - reach])
            {
                if (near < 0 || near + 1 >= Points)
                    continue;
                var outward = Outward(ring[near], ring[near + 1]);
                if (outward.LengthSquared() >= 1e-12f)
                    return outward;
            }
        }
        return Vector2.UnitY;
    }

    static Vector2 Outward(Vector2 from, Vector2 to)
    {
        var along = to - from;
        var length = along.Length();
        return length < 1e-6f ? Vector2.Zero : new Vector2(along.Y, -along.X) / length;
    }

    static Vector3 At(Vector2 point, float z, float side) => new(point.X * side, point.Y, z);

    /// <summary>The four corners of the quad between points k and k + 1 of rings s (at z <paramref name="frontZ"/>) and s + 1 (at <paramref name="rearZ"/>) on one side.</summary>
    static void Quad(Span<Vector3> corners, Vector2[][] rings, int s, int k, float frontZ, float rearZ, float side)
    {
        corners[0] = At(rings[s][k], frontZ, side);
        corners[1] = At(rings[s + 1][k], rearZ, side);
        corners[2] = At(rings[s + 1][k + 1], rearZ, side);
        corners[3] = At(rings[s][k + 1], frontZ, side);
    }

    /// <summary>
    /// Whether the stretch of an upright face between two sections at one station belongs to the rear section (so it
    /// looks forward): the rings run anticlockwise, so the stretch turns anticlockwise where the rear ring is outside.
    /// </summary>
    static bool RearStandsOut(Vector2 front, Vector2 rear, Vector2 rearNext, Vector2 frontNext)
    {
        ReadOnlySpan<Vector2> corners = [front, rear, rearNext, frontNext];
        var area = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var (p, q) = (corners[i], corners[(i + 1) % corners.Length]);
            area += p.X * q.Y - q.X * p.Y;
        }
        return area > 0f;
    }
}
