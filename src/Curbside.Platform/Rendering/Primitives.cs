/*
 * Turns sizes and segment counts into meshes for boxes, planes, quads, cylinders, cones, spheres
 * and rounded boxes, and wraps the unit ones in game objects. The Create methods for meshes fill a
 * fresh MeshBuilder with vertices, join them by index and return the built mesh, so the index
 * arithmetic relies on the order in which vertices were added. Winding is left to the builder's
 * facing methods, which turn a triangle towards a given outward direction and drop those of no
 * area. Unit meshes are built on first request and then handed out again as the same instance,
 * while a direct Create call for a mesh builds a new one.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;

namespace Curbside.Platform.Rendering;

/// <summary>Builds the primitive meshes (shared ones of unit size, or sized ones) and objects that show them.</summary>
public static class Primitives
{
    const int RoundSegments = 24;

    /// <summary>
    /// Indexed by the numeric value of PrimitiveType, so the entries must stay in the order of that
    /// enum: Sphere is 1 and takes the second entry. Lazy builds a mesh when it is first asked for,
    /// and only once even when several threads ask together.
    /// </summary>
    static readonly Lazy<Mesh>[] Shared =
    [
        new(() => CreateBox(Vector3.One)),
        new(() => CreateSphere(0.5f)),
        new(() => CreateCylinder(0.5f, 1f)),
        new(() => CreatePlane(1f, 1f)),
        new(() => CreateQuad(1f, 1f)),
        new(() => CreateCone(0.5f, 1f)),
        new(() => CreateRoundedBox(Vector3.One, 0.1f)),
    ];

    /// <summary>The shared unit mesh of <paramref name="type"/>.</summary>
    public static Mesh Get(PrimitiveType type) => Shared[(int)type].Value;

    /// <summary>A new object named <paramref name="name"/> that shows the unit mesh of <paramref name="type"/> with <paramref name="material"/>.</summary>
    public static GameObject CreateObject(PrimitiveType type, string? name = null, Material? material = null)
    {
        var target = new GameObject(name ?? type.ToString());
        var renderer = target.AddComponent<MeshRenderer>();
        // Objects of the same type share one mesh, which works because a mesh does not change once
        // built; their size comes from the transform.
        renderer.Mesh = Get(type);
        renderer.SharedMaterial = material;
        return target;
    }

    /// <summary>A box of <paramref name="size"/> centred on the origin; each face maps the whole texture.</summary>
    public static Mesh CreateBox(Vector3 size)
    {
        // The faces share no vertices, giving 6 × 4 = 24, because a corner needs a different flat
        // normal on each of its three faces.
        var builder = new MeshBuilder();
        var half = size * 0.5f;
        AddBoxFace(builder, Vector3.UnitZ, Vector3.UnitY, half);
        AddBoxFace(builder, -Vector3.UnitZ, Vector3.UnitY, half);
        AddBoxFace(builder, Vector3.UnitX, Vector3.UnitY, half);
        AddBoxFace(builder, -Vector3.UnitX, Vector3.UnitY, half);
        // The top and bottom take Z as their up direction, since the cross product of Y with Y is
        // zero and would leave the face without a width.
        AddBoxFace(builder, Vector3.UnitY, Vector3.UnitZ, half);
        AddBoxFace(builder, -Vector3.UnitY, Vector3.UnitZ, half);
        return builder.Build("Box");
    }

    /// <summary>A flat rectangle in X and Z facing +Y; the texture is repeated <paramref name="tiles"/> times across each side.</summary>
    public static Mesh CreatePlane(float width, float depth, float tiles = 1f)
    {
        var builder = new MeshBuilder();
        var hw = width * 0.5f;
        var hd = depth * 0.5f;
        // V runs down the texture, so the −Z edge gets v = tiles and the +Z edge gets 0.
        // Coordinates above 1 repeat the image only if the texture is sampled with wrapping.
        var a = builder.AddVertex(new Vector3(-hw, 0f, -hd), Vector3.UnitY, new Vector2(0f, tiles));
        var b = builder.AddVertex(new Vector3(hw, 0f, -hd), Vector3.UnitY, new Vector2(tiles, tiles));
        var c = builder.AddVertex(new Vector3(hw, 0f, hd), Vector3.UnitY, new Vector2(tiles, 0f));
        var d = builder.AddVertex(new Vector3(-hw, 0f, hd), Vector3.UnitY, new Vector2(0f, 0f));
        builder.AddQuadFacing(a, b, c, d, Vector3.UnitY);
        return builder.Build("Plane");
    }

    /// <summary>A flat rectangle in X and Y facing −Z.</summary>
    public static Mesh CreateQuad(float width, float height)
    {
        var builder = new MeshBuilder();
        var hw = width * 0.5f;
        var hh = height * 0.5f;
        var normal = -Vector3.UnitZ;
        var a = builder.AddVertex(new Vector3(-hw, -hh, 0f), normal, new Vector2(0f, 1f));
        var b = builder.AddVertex(new Vector3(hw, -hh, 0f), normal, new Vector2(1f, 1f));
        var c = builder.AddVertex(new Vector3(hw, hh, 0f), normal, new Vector2(1f, 0f));
        var d = builder.AddVertex(new Vector3(-hw, hh, 0f), normal, new Vector2(0f, 0f));
        builder.AddQuadFacing(a, b, c, d, normal);
        return builder.Build("Quad");
    }

    /// <summary>A cylinder standing on the Y axis, centred on the origin, with flat caps.</summary>
    public static Mesh CreateCylinder(float radius, float height, int segments = RoundSegments)
    {
        // With two segments the neighbouring normals would be opposite and cancel out, leaving no
        // outward direction; three is also the fewest that enclose a volume.
        segments = Math.Max(3, segments);
        var builder = new MeshBuilder();
        var half = height * 0.5f;
        // Runs one step past the last segment, so the first column is repeated with u = 1 instead
        // of 0. Without it the last segment would squeeze the whole texture backwards into one
        // strip.
        for (var i = 0; i <= segments; i++)
        {
            var (normal, u) = Around(i, segments);
            builder.AddVertex(new Vector3(normal.X * radius, -half, normal.Z * radius), normal, new Vector2(u, 1f));
            builder.AddVertex(new Vector3(normal.X * radius, half, normal.Z * radius), normal, new Vector2(u, 0f));
        }
        for (var i = 0; i < segments; i++)
        {
            // Column i holds its bottom vertex at i * 2 and its top one at i * 2 + 1. The sum of
            // two neighbouring column normals points out through the middle of the side between
            // them.
            var outward = Vector3.Normalize(builder.NormalAt(i * 2) + builder.NormalAt(i * 2 + 2));
            builder.AddQuadFacing(i * 2, i * 2 + 2, i * 2 + 3, i * 2 + 1, outward);
        }
        // The caps add their own rim vertices, as their normals point along Y while those of the
        // side point outwards.
        AddDisc(builder, radius, half, Vector3.UnitY, segments);
        AddDisc(builder, radius, -half, -Vector3.UnitY, segments);
        return builder.Build("Cylinder");
    }

    /// <summary>A cone with its base of <paramref name="radius"/> at −height/2 and its tip at +height/2.</summary>
    public static Mesh CreateCone(float radius, float height, int segments = RoundSegments)
    {
        segments = Math.Max(3, segments);
        var builder = new MeshBuilder();
        var half = height * 0.5f;
        for (var i = 0; i <= segments; i++)
        {
            var (around, u) = Around(i, segments);
            // Perpendicular to the slope, which runs radius inwards for height upwards. For radius
            // 0.5 and height 1 the outward and upward parts are 1 and 0.5, normalised to about
            // 0.894 and 0.447.
            var normal = Vector3.Normalize(new Vector3(around.X * height, radius, around.Z * height));
            builder.AddVertex(new Vector3(around.X * radius, -half, around.Z * radius), normal, new Vector2(u, 1f));
            // The tip has one vertex per column, with a normal turned half a segment on, because a
            // single shared tip could not face every side. That normal also serves as the outward
            // direction of its triangle below.
            var (middle, _) = Around(i + 0.5f, segments);
            var tipNormal = Vector3.Normalize(new Vector3(middle.X * height, radius, middle.Z * height));
            builder.AddVertex(new Vector3(0f, half, 0f), tipNormal, new Vector2(u, 0f));
        }
        for (var i = 0; i < segments; i++)
            builder.AddTriangleFacing(i * 2, i * 2 + 2, i * 2 + 1, builder.NormalAt(i * 2 + 1));
        AddDisc(builder, radius, -half, -Vector3.UnitY, segments);
        return builder.Build("Cone");
    }

    /// <summary>A sphere of <paramref name="radius"/> centred on the origin.</summary>
    public static Mesh CreateSphere(float radius, int segments = RoundSegments, int rings = RoundSegments / 2)
    {
        segments = Math.Max(3, segments);
        // A single ring would hold only the two poles and enclose nothing.
        rings = Math.Max(2, rings);
        var builder = new MeshBuilder();
        for (var ring = 0; ring <= rings; ring++)
        {
            // V goes from 0 at the +Y pole to 1 at the −Y pole. The defaults give 13 rows of 25
            // vertices, the last in each row repeating the first for the texture seam.
            var v = ring / (float)rings;
            var (sin, cos) = MathF.SinCos(v * MathF.PI);
            for (var i = 0; i <= segments; i++)
            {
                var (around, u) = Around(i, segments);
                var normal = new Vector3(around.X * sin, cos, around.Z * sin);
                builder.AddVertex(normal * radius, normal, new Vector2(u, v));
            }
        }
        var stride = segments + 1;
        for (var ring = 0; ring < rings; ring++)
        {
            for (var i = 0; i < segments; i++)
            {
                var a = ring * stride + i;
                var outward = builder.NormalAt(a) + builder.NormalAt(a + stride + 1);
                // In the first ring a and a + 1 both lie on the pole, so one triangle of the quad
                // has no area and the builder leaves it out.
                builder.AddQuadFacing(a, a + 1, a + stride + 1, a + stride, outward);
            }
        }
        return builder.Build("Sphere");
    }

    /// <summary>A box of <paramref name="size"/> whose edges and corners are rounded to <paramref name="radius"/>.</summary>
    public static Mesh CreateRoundedBox(Vector3 size, float radius, int segments = 4)
    {
        segments = Math.Max(1, segments);
        var half = size * 0.5f;
        // Beyond half the shortest side the inner box would turn inside out. For the unit box with
        // radius 0.1, half is 0.5 and inner is 0.4 on each axis.
        radius = Maths.Clamp(radius, 0f, Math.Min(half.X, Math.Min(half.Y, half.Z)));
        var inner = half - new Vector3(radius);
        var builder = new MeshBuilder();
        AddRoundedFace(builder, Vector3.UnitZ, Vector3.UnitY, half, inner, radius, segments);
        AddRoundedFace(builder, -Vector3.UnitZ, Vector3.UnitY, half, inner, radius, segments);
        AddRoundedFace(builder, Vector3.UnitX, Vector3.UnitY, half, inner, radius, segments);
        AddRoundedFace(builder, -Vector3.UnitX, Vector3.UnitY, half, inner, radius, segments);
        AddRoundedFace(builder, Vector3.UnitY, Vector3.UnitZ, half, inner, radius, segments);
        AddRoundedFace(builder, -Vector3.UnitY, Vector3.UnitZ, half, inner, radius, segments);
        return builder.Build("RoundedBox");
    }

    /// <summary>
    /// Direction and texture u for step i around the Y axis, starting at +X and turning towards +Z:
    /// step 6 of 24 gives (0, 0, 1) and u = 0.25. The step is a float so that the cone can ask for
    /// half steps and the division keeps its fraction.
    /// </summary>
    static (Vector3 Normal, float U) Around(float i, int segments)
    {
        var angle = i / segments * MathF.Tau;
        var (sin, cos) = MathF.SinCos(angle);
        return (new Vector3(cos, 0f, sin), i / segments);
    }

    /// <summary>
    /// Both directions must be unit axes at right angles to each other; multiplying them by half
    /// then picks out the extent along that axis.
    /// </summary>
    static void AddBoxFace(MeshBuilder builder, Vector3 normal, Vector3 up, Vector3 half)
    {
        var right = Vector3.Cross(normal, up);
        var n = normal * half;
        var r = right * half;
        var u = up * half;
        var a = builder.AddVertex(n - r - u, normal, new Vector2(0f, 1f));
        var b = builder.AddVertex(n + r - u, normal, new Vector2(1f, 1f));
        var c = builder.AddVertex(n + r + u, normal, new Vector2(1f, 0f));
        var d = builder.AddVertex(n - r + u, normal, new Vector2(0f, 0f));
        builder.AddQuadFacing(a, b, c, d, normal);
    }

    /// <summary>
    /// Adds the centre first and then segments + 1 rim vertices, so rim vertex i is at center + 1 +
    /// i. The texture's inscribed circle covers the disc.
    /// </summary>
    static void AddDisc(MeshBuilder builder, float radius, float y, Vector3 normal, int segments)
    {
        var center = builder.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (var i = 0; i <= segments; i++)
        {
            var (around, _) = Around(i, segments);
            builder.AddVertex(new Vector3(around.X * radius, y, around.Z * radius), normal, new Vector2(0.5f + around.X * 0.5f, 0.5f - around.Z * 0.5f));
        }
        for (var i = 0; i < segments; i++)
            builder.AddTriangleFacing(center, center + 1 + i, center + 2 + i, normal);
    }

    /// <summary>
    /// Lays a grid over the flat face of the full box, then pulls each point onto the rounded
    /// surface, which is everything at distance radius from the inner box. Grid edges of
    /// neighbouring faces land on the same positions with the same normals, so the faces meet
    /// without a visible seam.
    /// </summary>
    static void AddRoundedFace(MeshBuilder builder, Vector3 normal, Vector3 up, Vector3 half, Vector3 inner, float radius, int segments)
    {
        var right = Vector3.Cross(normal, up);
        Span<float> across = stackalloc float[2 * segments + 2];
        Span<float> along = stackalloc float[2 * segments + 2];
        // The absolute value is needed because right can point along a negative axis, which would
        // make the inner extent negative.
        FillAxis(across, Vector3.Dot(Vector3.Abs(right), inner), radius, segments);
        FillAxis(along, Vector3.Dot(Vector3.Abs(up), inner), radius, segments);
        var faceOffset = normal * half;
        var first = builder.VertexCount;
        var width = across[^1] - across[0];
        var height = along[^1] - along[0];
        foreach (var b in along)
        {
            foreach (var a in across)
            {
                var point = faceOffset + right * a + up * b;
                // The nearest point of the inner box. At the corner (0.5, 0.5, 0.5) of the unit
                // box it is (0.4, 0.4, 0.4), and the vertex ends up at about 0.458 on each axis.
                // Over the flat middle only the normal axis is clamped, so the point stays where
                // it is.
                var core = Vector3.Clamp(point, -inner, inner);
                var offset = point - core;
                // With radius 0 the point and its core coincide and there is nothing to normalise,
                // so the face normal is used.
                var direction = offset.LengthSquared() > 1e-12f ? Vector3.Normalize(offset) : normal;
                var uv = new Vector2((a - across[0]) / width, 1f - (b - along[0]) / height);
                builder.AddVertex(core + direction * radius, direction, uv);
            }
        }
        var stride = across.Length;
        for (var row = 0; row < along.Length - 1; row++)
        {
            for (var column = 0; column < stride - 1; column++)
            {
                // Offset by first because the builder already holds the vertices of earlier faces.
                var v = first + row * stride + column;
                var outward = builder.NormalAt(v) + builder.NormalAt(v + stride + 1);
                builder.AddQuadFacing(v, v + 1, v + stride + 1, v + stride, outward);
            }
        }
    }

    /// <summary>
    /// Fills the grid positions in ascending order from both ends at once; axis must hold 2 *
    /// segments + 2 values. The gap between the two middle values spans the flat part.
    /// </summary>
    static void FillAxis(Span<float> axis, float inner, float radius, int segments)
    {
        var last = axis.Length - 1;
        for (var k = 0; k <= segments; k++)
        {
            // The tangent spaces the points at equal angles around the rounding instead of equal
            // distances. With radius 0.1 and 4 segments the offsets are about 0.1, 0.067, 0.041,
            // 0.02 and 0. The multiplication by a float comes first, so the division by segments
            // is not an integer one.
            var offset = radius * MathF.Tan(MathF.PI / 4f * (segments - k) / segments);
            axis[k] = -inner - offset;
            axis[last - k] = inner + offset;
        }
    }
}
