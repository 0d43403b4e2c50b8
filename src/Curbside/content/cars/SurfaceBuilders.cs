using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Cars;

/// <summary>One mesh builder per surface of a car, so that each surface is drawn with its own material.</summary>
internal sealed class SurfaceBuilders
{
    readonly MeshBuilder[] builders = [.. Enum.GetValues<CarSurface>().Select(_ => new MeshBuilder())];

    /// <summary>The builder of <paramref name="surface"/>.</summary>
    public MeshBuilder this[CarSurface surface] => builders[(int)surface];

    /// <summary>
    /// Adds the four-cornered face a, b, c, d (in order around it) to <paramref name="surface"/>, each corner with its
    /// own normal; the face looks the way most of them do. A corner whose normal looks away from the face (where a
    /// section has shrunk to a sliver and its own normal means little) is shaded with the face's.
    /// </summary>
    public void Quad(CarSurface surface, ReadOnlySpan<Vector3> corners, ReadOnlySpan<Vector3> normals)
    {
        var outward = normals[0] + normals[1] + normals[2] + normals[3];
        var face = Vector3.Cross(corners[2] - corners[0], corners[3] - corners[1]);
        if (Vector3.Dot(face, outward) < 0f)
            face = -face;
        face = face.LengthSquared() > 1e-14f ? Vector3.Normalize(face) : outward;
        var builder = this[surface];
        var first = builder.VertexCount;
        for (var i = 0; i < 4; i++)
            builder.AddVertex(corners[i], Vector3.Dot(normals[i], face) > 0f ? normals[i] : face, Vector2.Zero);
        builder.AddQuadFacing(first, first + 1, first + 2, first + 3, outward);
    }

    /// <summary>Adds the triangle a, b, c to <paramref name="surface"/>, flat and facing <paramref name="normal"/>.</summary>
    public void Triangle(CarSurface surface, Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        var builder = this[surface];
        var first = builder.AddVertex(a, normal, Vector2.Zero);
        builder.AddVertex(b, normal, Vector2.Zero);
        builder.AddVertex(c, normal, Vector2.Zero);
        builder.AddTriangleFacing(first, first + 1, first + 2, normal);
    }

    /// <summary>Adds a box of <paramref name="size"/> with edges rounded to <paramref name="round"/>, turned and centred as given.</summary>
    public void Box(CarSurface surface, Vector3 centre, Vector3 size, Quaternion turn, float round = 0f, Color? tint = null)
    {
        var shape = round > 0f ? Primitives.CreateRoundedBox(size, round, 1) : Primitives.Get(PrimitiveType.Cube);
        var scale = round > 0f ? Vector3.One : size;
        this[surface].Add(shape, centre, scale, turn, tint ?? Color.White);
    }

    /// <summary>Adds a bar of square <paramref name="thickness"/> from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void Bar(CarSurface surface, Vector3 from, Vector3 to, float thickness)
    {
        var along = to - from;
        var length = along.Length();
        if (length < 1e-5f)
            return;
        var turn = Turn(Vector3.UnitZ, along / length);
        Box(surface, (from + to) / 2f, new Vector3(thickness, thickness, length), turn);
    }

    /// <summary>The meshes, one per surface (null for a surface with nothing on it).</summary>
    public Mesh?[] Build(string name) =>
        [.. Enum.GetValues<CarSurface>().Select(surface => this[surface].VertexCount == 0 ? null : this[surface].Build(name + " " + surface))];

    /// <summary>The shortest rotation that turns <paramref name="from"/> onto <paramref name="to"/> (both unit length).</summary>
    public static Quaternion Turn(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot > 0.99999f)
            return Quaternion.Identity;
        if (dot < -0.99999f)
            return Quaternion.CreateFromAxisAngle(MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
