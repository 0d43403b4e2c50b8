using System.Numerics;
using Model = Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// A few hundred triangles that throw much the same shadow as a caster of thousands (a car's body, its glass, a
/// tyre): each piece of the mesh along its longest side is cut across it every <see cref="Spacing"/> metres or so,
/// each cut's outline is reduced to its outermost points in <see cref="Directions"/> fixed directions, and
/// neighbouring outlines are joined into a closed tube. Between the cuts the tube runs straight, so it follows a bonnet, a windscreen and a roof, or a
/// tyre's round, and stays within a few centimetres of the surface: about a texel of the sun's map.
/// </summary>
static class CasterStandIn
{
    /// <summary>How far apart (metres, along the longest side) the cuts are at most.</summary>
    public const float Spacing = 0.42f;

    /// <summary>The most cuts a mesh is given, however long.</summary>
    public const int MostCuts = 12;

    /// <summary>The fewest cuts a piece is given, so that even a small round one keeps its round.</summary>
    const int FewestCuts = 3;

    /// <summary>The directions across the cuts in which each outline's outermost point is kept.</summary>
    public const int Directions = 16;

    /// <summary>How near (metres) two outline points must be to count as one.</summary>
    const float SamePoint = 0.002f;

    /// <summary>The stand-in for <paramref name="mesh"/>, in its space; null when it would not be cheaper to draw than the mesh itself.</summary>
    public static Model.Mesh? Of(Model.Mesh mesh)
    {
        if (mesh.TriangleCount == 0)
            return null;
        var (along, across, up) = Axes(mesh.Bounds.Size);
        var (cuts, piece) = Cuts(mesh, along);
        var outlines = Outlines(mesh, along, across, up, cuts);
        var builder = new Model.MeshBuilder();
        var first = 0;
        while (first < cuts.Length)
        {
            if (outlines[first] is null)
            {
                first++;
                continue;
            }
            var last = first;
            while (last + 1 < cuts.Length && outlines[last + 1] is not null && piece[last + 1] == piece[first])
                last++;
            AddTube(builder, outlines, cuts, first, last, along, across, up);
            first = last + 1;
        }
        var standIn = builder.Build(mesh.Name + " (shadow)");
        return standIn.TriangleCount * 2 <= mesh.TriangleCount ? standIn : null;
    }

    /// <summary>
    /// Where the mesh is cut along axis <paramref name="along"/>, in order, and the piece each cut belongs to: every
    /// stretch that the mesh's triangles fill without a gap is a piece, cut just inside both its ends (where a blunt
    /// end, a bumper, still shows its whole face) and every <see cref="Spacing"/> or so between.
    /// </summary>
    static (float[] Cuts, int[] Piece) Cuts(Model.Mesh mesh, int along)
    {
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        var spans = new (float Low, float High)[mesh.TriangleCount];
        for (var i = 0; i < spans.Length; i++)
        {
            var (a, b, c) = (vertices[triangles[3 * i]][along], vertices[triangles[3 * i + 1]][along], vertices[triangles[3 * i + 2]][along]);
            spans[i] = (MathF.Min(a, MathF.Min(b, c)), MathF.Max(a, MathF.Max(b, c)));
        }
        Array.Sort(spans);
        var cuts = new List<float>();
        var pieces = new List<int>();
        var piece = 0;
        var low = spans[0].Low;
        var high = spans[0].High;
        for (var i = 1; i <= spans.Length; i++)
        {
            if (i < spans.Length && spans[i].Low <= high + SamePoint)
            {
                high = MathF.Max(high, spans[i].High);
                continue;
            }
            var length = high - low;
            var count = Math.Clamp((int)MathF.Ceiling(length / Spacing) + 1, FewestCuts, MostCuts);
            var inset = Math.Min(0.01f, length * 0.05f);
            for (var k = 0; k < count; k++)
            {
                cuts.Add(low + inset + k * (length - 2f * inset) / (count - 1));
                pieces.Add(piece);
            }
            piece++;
            if (i == spans.Length)
                break;
            (low, high) = spans[i];
        }
        return ([.. cuts], [.. pieces]);
    }

    /// <summary>The mesh's longest side, and the two across it (in a fixed order).</summary>
    static (int Along, int Across, int Up) Axes(Vector3 size)
    {
        var along = size.X >= size.Y && size.X >= size.Z ? 0 : size.Z >= size.Y ? 2 : 1;
        return along switch
        {
            0 => (0, 2, 1),
            1 => (1, 0, 2),
            _ => (2, 0, 1),
        };
    }

    /// <summary>
    /// The outline of each cut: for every direction, the point of the cut furthest that way (across, up); null where
    /// the cut meets nothing. A cut is where the mesh's edges pass through its plane.
    /// </summary>
    static Vector2[]?[] Outlines(Model.Mesh mesh, int along, int across, int up, float[] cuts)
    {
        var outlines = new Vector2[]?[cuts.Length];
        var reach = new float[cuts.Length * Directions];
        Array.Fill(reach, float.NegativeInfinity);
        var directions = new Vector2[Directions];
        for (var j = 0; j < Directions; j++)
        {
            var (sin, cos) = MathF.SinCos((j + 0.5f) * 2f * MathF.PI / Directions);
            directions[j] = new Vector2(cos, sin);
        }
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            for (var e = 0; e < 3; e++)
            {
                var a = vertices[triangles[i + e]];
                var b = vertices[triangles[i + (e + 1) % 3]];
                var (ta, tb) = (a[along], b[along]);
                var lowest = FirstAtOrAbove(cuts, MathF.Min(ta, tb));
                for (var k = lowest; k < cuts.Length && cuts[k] <= MathF.Max(ta, tb); k++)
                {
                    var plane = cuts[k];
                    var point = ta == tb ? a : Vector3.Lerp(a, b, (plane - ta) / (tb - ta));
                    var flat = new Vector2(point[across], point[up]);
                    var outline = outlines[k] ??= new Vector2[Directions];
                    for (var j = 0; j < Directions; j++)
                    {
                        var distance = Vector2.Dot(flat, directions[j]);
                        if (distance <= reach[k * Directions + j])
                            continue;
                        reach[k * Directions + j] = distance;
                        outline[j] = flat;
                    }
                }
            }
        }
        return outlines;
    }

    /// <summary>The index of the first of the ordered <paramref name="cuts"/> at or above <paramref name="value"/> (their count when none is).</summary>
    static int FirstAtOrAbove(float[] cuts, float value)
    {
        var found = Array.BinarySearch(cuts, value);
        if (found < 0)
            return ~found;
        while (found > 0 && cuts[found - 1] == value)
            found--;
        return found;
    }

    /// <summary>
    /// Joins the outlines of cuts <paramref name="first"/> to <paramref name="last"/> into a tube closed at both ends,
    /// leaving out the directions whose point is the next direction's in every one of them (a flat side needs no more).
    /// </summary>
    static void AddTube(Model.MeshBuilder builder, Vector2[]?[] outlines, float[] cuts, int first, int last, int along, int across, int up)
    {
        Span<int> kept = stackalloc int[Directions];
        var sides = 0;
        for (var j = 0; j < Directions; j++)
        {
            var repeated = true;
            for (var k = first; k <= last && repeated; k++)
                repeated = Vector2.DistanceSquared(outlines[k]![j], outlines[k]![(j + 1) % Directions]) <= SamePoint * SamePoint;
            if (!repeated)
                kept[sides++] = j;
        }
        if (sides < 3)
            return;
        var firstVertex = builder.VertexCount;
        for (var k = first; k <= last; k++)
        {
            for (var s = 0; s < sides; s++)
            {
                var flat = outlines[k]![kept[s]];
                var point = Vector3.Zero;
                point[along] = cuts[k];
                point[across] = flat.X;
                point[up] = flat.Y;
                builder.AddVertex(point, Vector3.Zero, Vector2.Zero);
            }
        }
        for (var k = 0; k < last - first; k++)
        {
            for (var s = 0; s < sides; s++)
            {
                var next = (s + 1) % sides;
                var here = firstVertex + k * sides;
                var there = here + sides;
                builder.AddTriangle(here + s, there + s, here + next);
                builder.AddTriangle(here + next, there + s, there + next);
            }
        }
        var end = firstVertex + (last - first) * sides;
        for (var s = 1; s + 1 < sides; s++)
        {
            builder.AddTriangle(firstVertex, firstVertex + s + 1, firstVertex + s);
            builder.AddTriangle(end, end + s, end + s + 1);
        }
    }
}
