/*
 * Checks the geometry of the built-in shapes and of meshes combined from them. The theories run
 * one check over a list of shapes, and the facts cover facing, placement and mirroring. Most
 * checks rest on the winding rule that the cross product of a triangle's edges, (b - a) x (c - a),
 * points out of its visible side.
 */
using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Platform.Tests.Rendering;

public sealed class PrimitiveTests
{
    /// <summary>
    /// The plane and the quad are left out because they are flat: they enclose no volume, so they
    /// have no outward side and cannot fill a unit box.
    /// </summary>
    public static TheoryData<PrimitiveType> Closed => new() { PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Cylinder, PrimitiveType.Cone, PrimitiveType.RoundedCube };

    public static TheoryData<PrimitiveType> All => new() { PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Cylinder, PrimitiveType.Cone, PrimitiveType.RoundedCube, PrimitiveType.Plane, PrimitiveType.Quad };

    [Theory]
    [MemberData(nameof(Closed))]
    public void Closed_shapes_fit_the_unit_box_and_every_triangle_faces_outward(PrimitiveType type)
    {
        var mesh = Primitives.Get(type);
        Assert.Equal(Vector3.Zero, mesh.Bounds.Center, new Vector3Comparer(0.001f));
        Assert.Equal(Vector3.One, mesh.Bounds.Size, new Vector3Comparer(0.001f));
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var (a, b, c) = (v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            var outward = Vector3.Cross(b - a, c - a);
            // The origin lies inside these convex shapes, so the direction from it to a triangle's
            // centre points outward. For the top of the cube, the centre is at y = 0.5 and the
            // cross product points up. A triangle with no area gives 0 and fails as well.
            Assert.True(Vector3.Dot(outward, (a + b + c) / 3f) > 0f, $"{type}: triangle {i / 3} faces inward");
        }
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Normals_are_unit_length_and_agree_with_the_triangles_they_belong_to(PrimitiveType type)
    {
        var mesh = Primitives.Get(type);
        foreach (var normal in mesh.Normals)
            Assert.Equal(1f, normal.Length(), 0.001f);
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // Only the sign counts, so the three vertex normals are added without scaling. Smooth
            // shapes have a different normal at each corner, and the sum stands for their average.
            Assert.True(Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) > 0f, $"{type}: triangle {i / 3} winds against its normals");
        }
    }

    [Fact]
    public void The_plane_faces_up_and_the_quad_faces_a_camera_looking_forward()
    {
        Assert.All(Primitives.Get(PrimitiveType.Plane).Normals.ToArray(), n => Assert.Equal(Vector3.UnitY, n));
        // A camera looks along +Z, so a quad that faces it has its normal along -Z.
        Assert.All(Primitives.Get(PrimitiveType.Quad).Normals.ToArray(), n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void A_compound_model_places_and_tints_its_parts()
    {
        var box = Primitives.Get(PrimitiveType.Cube);
        // The lower box spans y 0 to 1 and the upper one 1 to 1.5, so together they reach from
        // (-1, 0, -2) to (1, 1.5, 2). Parts are appended in the order added and keep their own
        // vertices, so the first colour is red and the last is blue.
        var model = new MeshBuilder()
            .Add(box, new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 4f), Color.Red)
            .Add(box, new Vector3(0f, 1.25f, 0f), new Vector3(1f, 0.5f, 2f), Color.Blue)
            .Build("car");
        Assert.Equal(box.VertexCount * 2, model.VertexCount);
        Assert.Equal(Bounds.FromMinMax(new Vector3(-1f, 0f, -2f), new Vector3(1f, 1.5f, 2f)), model.Bounds);
        Assert.Equal(Color.Red, model.Colors[0]);
        Assert.Equal(Color.Blue, model.Colors[^1]);
    }

    [Fact]
    public void A_mirrored_part_keeps_its_triangles_facing_outward()
    {
        // A scale of -1 on one axis reverses the winding of each triangle. The builder has to swap
        // the index order back, or the faces would point inward.
        var mirrored = new MeshBuilder().Add(Primitives.Get(PrimitiveType.Cube), Matrix4x4.CreateScale(-1f, 1f, 1f), Color.White).Build("mirrored");
        var v = mirrored.Vertices;
        var t = mirrored.Triangles;
        for (var i = 0; i < t.Length; i += 3)
            Assert.True(Vector3.Dot(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]), v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) > 0f);
    }

    /// <summary>
    /// Allows for rounding in the curved shapes, where exact vector equality would be too strict.
    /// </summary>
    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Two vectors within the tolerance count as equal, so they must share a hash code; a
        /// constant is a simple value that guarantees it.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
