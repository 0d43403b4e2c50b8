using System.Numerics;
using Curbside.Platform.Diagnostics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Curbside.Platform.Physics;

/// <summary>
/// A collider made from a triangle mesh in the object's local space. A convex one is the hull of the vertices and may
/// move with a rigid body; a non-convex one is exact but static only (on a rigid body it is used as its hull).
/// </summary>
public sealed class MeshCollider : Collider
{
    Vector3[] vertices = [];
    int[] triangles = [];
    bool convex;

    /// <summary>Vertex positions in the object's local space.</summary>
    public IReadOnlyList<Vector3> Vertices => vertices;

    /// <summary>Vertex indices, three per triangle.</summary>
    public IReadOnlyList<int> Triangles => triangles;

    /// <summary>Whether the collider is the convex hull of its vertices.</summary>
    public bool Convex
    {
        get => convex;
        set => Change(ref convex, value);
    }

    /// <summary>Sets the mesh: vertices and three indices per triangle; indices out of range are rejected.</summary>
    public void SetMesh(ReadOnlySpan<Vector3> meshVertices, ReadOnlySpan<int> meshTriangles)
    {
        if (meshTriangles.Length % 3 != 0)
            throw new ArgumentException("Triangles need three indices each.", nameof(meshTriangles));
        foreach (var index in meshTriangles)
            if ((uint)index >= (uint)meshVertices.Length)
                throw new ArgumentOutOfRangeException(nameof(meshTriangles), $"Index {index} is outside the {meshVertices.Length} vertices.");
        vertices = meshVertices.ToArray();
        triangles = meshTriangles.ToArray();
        World?.Registry.ShapesChanged(Body);
    }

    internal override void BuildShapes(Matrix4x4 localToBody, bool isStatic, List<RigidBodyShape> shapes)
    {
        if (vertices.Length < 4 && (convex || triangles.Length < 3))
            return;
        var placed = new JVector[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
            placed[i] = Vector3.Transform(vertices[i] + Center, localToBody);
        if (convex || !isStatic)
        {
            if (!convex)
                Log.Warning($"{Name}: a non-convex mesh collider on a rigid body collides as its convex hull.");
            shapes.Add(new PointCloudShape(placed));
            return;
        }
        var mesh = new TriangleMesh(placed, triangles, ignoreDegenerated: true);
        shapes.AddRange(TriangleShape.CreateAllShapes(mesh));
    }
}
