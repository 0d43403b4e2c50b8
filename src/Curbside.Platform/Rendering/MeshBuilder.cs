using System.Numerics;

namespace Curbside.Platform.Rendering;

/// <summary>
/// Collects vertices and triangles into a <see cref="Mesh"/>; also merges several meshes, each placed by a
/// matrix and tinted by a vertex colour, into one compound model that draws in a single call.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> vertices = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uv = [];
    readonly List<Color> colors = [];
    readonly List<int> triangles = [];

    /// <summary>Vertices added so far.</summary>
    public int VertexCount => vertices.Count;

    /// <summary>Adds one vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 texture, Color color)
    {
        vertices.Add(position);
        normals.Add(normal);
        uv.Add(texture);
        colors.Add(color);
        return vertices.Count - 1;
    }

    /// <summary>Adds one white vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 texture) => AddVertex(position, normal, texture, Color.White);

    /// <summary>The normal of vertex <paramref name="index"/>.</summary>
    public Vector3 NormalAt(int index) => normals[index];

    /// <summary>Adds a triangle; (b − a) × (c − a) should point out of the surface.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>Adds a triangle wound so that it faces <paramref name="outward"/>; a triangle of no area is left out.</summary>
    public void AddTriangleFacing(int a, int b, int c, Vector3 outward)
    {
        var cross = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (cross.LengthSquared() < 1e-14f)
            return;
        if (Vector3.Dot(cross, outward) >= 0f)
            AddTriangle(a, b, c);
        else
            AddTriangle(a, c, b);
    }

    /// <summary>Adds the face a, b, c, d (corners in order around it) wound to face <paramref name="outward"/>.</summary>
    public void AddQuadFacing(int a, int b, int c, int d, Vector3 outward)
    {
        AddTriangleFacing(a, b, c, outward);
        AddTriangleFacing(a, c, d, outward);
    }

    /// <summary>Adds a four-cornered face a, b, c, d going clockwise seen from the front.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Adds a copy of <paramref name="part"/> moved by <paramref name="transform"/> and tinted by <paramref name="tint"/>.</summary>
    public MeshBuilder Add(Mesh part, Matrix4x4 transform, Color tint)
    {
        var first = vertices.Count;
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        var flips = transform.GetDeterminant() < 0f;
        var partVertices = part.Vertices;
        var partNormals = part.Normals;
        var partUv = part.Uv;
        var partColors = part.Colors;
        for (var i = 0; i < partVertices.Length; i++)
        {
            var normal = Vector3.Normalize(Vector3.TransformNormal(partNormals[i], normalMatrix));
            AddVertex(Vector3.Transform(partVertices[i], transform), normal, partUv[i], partColors[i] * tint);
        }
        var partTriangles = part.Triangles;
        for (var i = 0; i < partTriangles.Length; i += 3)
        {
            if (flips)
                AddTriangle(first + partTriangles[i], first + partTriangles[i + 2], first + partTriangles[i + 1]);
            else
                AddTriangle(first + partTriangles[i], first + partTriangles[i + 1], first + partTriangles[i + 2]);
        }
        return this;
    }

    /// <summary>Adds a copy of <paramref name="part"/> scaled, turned and moved, tinted by <paramref name="tint"/>.</summary>
    public MeshBuilder Add(Mesh part, Vector3 position, Vector3 scale, Quaternion rotation, Color tint) =>
        Add(part, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), tint);

    /// <summary>Adds a copy of <paramref name="part"/> scaled and moved, tinted by <paramref name="tint"/>.</summary>
    public MeshBuilder Add(Mesh part, Vector3 position, Vector3 scale, Color tint) => Add(part, position, scale, Quaternion.Identity, tint);

    /// <summary>Builds the mesh.</summary>
    public Mesh Build(string name) => new(name, [.. vertices], [.. normals], [.. uv], [.. colors], [.. triangles]);
}
