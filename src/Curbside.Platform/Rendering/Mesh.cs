using System.Numerics;

namespace Curbside.Platform.Rendering;

/// <summary>
/// Triangle geometry that does not change once built (so one mesh can be shared by any number of renderers).
/// Triangles wind clockwise seen from the front in the game's left-handed world: for a triangle (a, b, c)
/// the plain cross product (b − a) × (c − a) points out of the surface.
/// </summary>
public sealed class Mesh
{
    static int nextId;

    readonly Vector3[] vertices;
    readonly Vector3[] normals;
    readonly Vector2[] uv;
    readonly Color[] colors;
    readonly int[] triangles;

    internal Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uv, Color[] colors, int[] triangles)
    {
        Name = name;
        this.vertices = vertices;
        this.normals = normals;
        this.uv = uv;
        this.colors = colors;
        this.triangles = triangles;
        Id = Interlocked.Increment(ref nextId);
        Bounds = MeasureBounds(vertices);
    }

    /// <summary>A number unique to this mesh in the process (the desktop caches its GPU copy by it).</summary>
    public int Id { get; }

    /// <summary>Name for the log and the inspector.</summary>
    public string Name { get; }

    /// <summary>Vertex positions in the mesh's own space.</summary>
    public ReadOnlySpan<Vector3> Vertices => vertices;

    /// <summary>Unit normals, one per vertex.</summary>
    public ReadOnlySpan<Vector3> Normals => normals;

    /// <summary>Texture coordinates, one per vertex.</summary>
    public ReadOnlySpan<Vector2> Uv => uv;

    /// <summary>Vertex colours (multiplied with the material colour), one per vertex.</summary>
    public ReadOnlySpan<Color> Colors => colors;

    /// <summary>Vertex indices, three per triangle.</summary>
    public ReadOnlySpan<int> Triangles => triangles;

    /// <summary>Number of vertices.</summary>
    public int VertexCount => vertices.Length;

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => triangles.Length / 3;

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public Bounds Bounds { get; }

    /// <summary>The name.</summary>
    public override string ToString() => Name;

    static Bounds MeasureBounds(Vector3[] points)
    {
        if (points.Length == 0)
            return default;
        var min = points[0];
        var max = points[0];
        foreach (var point in points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }
        return Bounds.FromMinMax(min, max);
    }
}
