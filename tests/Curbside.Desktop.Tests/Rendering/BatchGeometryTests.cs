/*
 * Merges two copies of one box under different poses and tints with BatchGeometry.Write, then
 * reads the flat arrays back. The arrays are sized for both parts before the call. Part 0 fills
 * the first half of each array and part 1 the second, so a vertex is found by part number times
 * vertex count and compared with what its own mesh, pose and tint give.
 */
using System.Numerics;
using Curbside.Desktop.Rendering;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>The vertex arrays of merged meshes: what each part looks like in the world, as drawing it alone would show it.</summary>
public sealed class BatchGeometryTests
{
    [Fact]
    public void Parts_are_written_in_world_space_tinted_one_after_another_with_their_triangles_wound_for_the_gpu()
    {
        var box = Primitives.CreateBox(Vector3.One);
        // Matrices apply from left to right: a stretch along x, then a quarter turn that carries x
        // onto z, then the move.
        var stretched = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10f, 0f, 5f);
        var moved = Matrix4x4.CreateTranslation(0f, 3f, 0f);
        var tint = new Color(0.5f, 1f, 0.25f);
        BatchPart[] parts = [new(box, stretched, tint), new(box, moved, Color.White)];
        var vertices = box.VertexCount * 2;
        var positions = new float[vertices * 3];
        var normals = new float[vertices * 3];
        var uv = new float[vertices * 2];
        var colors = new byte[vertices * 4];
        var indices = new ushort[box.Triangles.Length * 2];

        BatchGeometry.Write(parts, positions, normals, uv, colors, indices);

        for (var part = 0; part < 2; part++)
        {
            var (pose, partTint) = (parts[part].Pose, parts[part].Tint);
            // Normals need the inverse transpose because the stretch is uneven: under a scale of 2
            // along x, a normal (1, 1, 0) must become (0.5, 1, 0) before normalising, not (2, 1,
            // 0).
            var inverse = Matrix4x4.Invert(pose, out var undo) ? Matrix4x4.Transpose(undo) : throw new InvalidOperationException();
            for (var i = 0; i < box.VertexCount; i++)
            {
                var v = part * box.VertexCount + i;
                var position = new Vector3(positions[v * 3], positions[v * 3 + 1], positions[v * 3 + 2]);
                var normal = new Vector3(normals[v * 3], normals[v * 3 + 1], normals[v * 3 + 2]);
                Assert.True(Vector3.Distance(Vector3.Transform(box.Vertices[i], pose), position) < 1e-5f, $"vertex {v} is at {position}");
                Assert.True(Vector3.Distance(Vector3.Normalize(Vector3.TransformNormal(box.Normals[i], inverse)), normal) < 1e-5f, $"normal {v} is {normal}");
                Assert.Equal(box.Uv[i], new Vector2(uv[v * 2], uv[v * 2 + 1]));
                var color = box.Colors[i] * partTint;
                Assert.Equal([Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A)], colors[(v * 4)..(v * 4 + 4)]);
            }
        }
        var triangles = box.Triangles;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var second = triangles.Length + i;
            // The second and third corners swap places, so (0, 1, 2) is stored as (0, 2, 1). The
            // second part's indices are also raised by the first part's vertex count, since both
            // share one vertex array.
            Assert.Equal([triangles[i], triangles[i + 2], triangles[i + 1]], indices[i..(i + 3)].Select(index => (int)index));
            Assert.Equal([box.VertexCount + triangles[i], box.VertexCount + triangles[i + 2], box.VertexCount + triangles[i + 1]], indices[second..(second + 3)].Select(index => (int)index));
        }
        // The stretched box is two metres long across the world's z after its quarter turn.
        var zs = Enumerable.Range(0, box.VertexCount).Select(i => positions[i * 3 + 2]).ToArray();
        Assert.Equal(2f, zs.Max() - zs.Min(), 4);
    }
}
