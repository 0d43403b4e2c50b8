using System.Numerics;
using Model = Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>One mesh placed in the world and tinted, as it goes into a merged mesh.</summary>
readonly record struct BatchPart(Model.Mesh Mesh, Matrix4x4 Pose, Model.Color Tint);

/// <summary>
/// Writes meshes placed in the world into one set of vertex arrays, laid out as the GPU takes them: positions and
/// normals in world space (the normal as the lighting shader would turn it), vertex colours times the part's tint,
/// and each triangle wound the other way round, as <see cref="GpuMeshes.Upload(Model.Mesh)"/> does.
/// </summary>
static class BatchGeometry
{
    /// <summary>Writes <paramref name="parts"/> one after another; the spans hold exactly their vertices and triangles.</summary>
    public static void Write(ReadOnlySpan<BatchPart> parts, Span<float> positions, Span<float> normals, Span<float> uv, Span<byte> colors, Span<ushort> indices)
    {
        var vertex = 0;
        var index = 0;
        foreach (var part in parts)
        {
            var mesh = part.Mesh;
            var turn = Matrix4x4.Invert(part.Pose, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
            var meshVertices = mesh.Vertices;
            var meshNormals = mesh.Normals;
            var meshUv = mesh.Uv;
            var meshColors = mesh.Colors;
            for (var i = 0; i < meshVertices.Length; i++)
            {
                var p = Vector3.Transform(meshVertices[i], part.Pose);
                var n = Vector3.TransformNormal(meshNormals[i], turn);
                var length = n.Length();
                if (length > 0f)
                    n /= length;
                var c = meshColors[i] * part.Tint;
                var v = vertex + i;
                positions[v * 3] = p.X;
                positions[v * 3 + 1] = p.Y;
                positions[v * 3 + 2] = p.Z;
                normals[v * 3] = n.X;
                normals[v * 3 + 1] = n.Y;
                normals[v * 3 + 2] = n.Z;
                uv[v * 2] = meshUv[i].X;
                uv[v * 2 + 1] = meshUv[i].Y;
                colors[v * 4] = Model.Color.ToByte(c.R);
                colors[v * 4 + 1] = Model.Color.ToByte(c.G);
                colors[v * 4 + 2] = Model.Color.ToByte(c.B);
                colors[v * 4 + 3] = Model.Color.ToByte(c.A);
            }
            // The game's world is left-handed and the picture is mirrored back on the way to OpenGL,
            // which turns the winding round: each triangle goes in the opposite order.
            var triangles = mesh.Triangles;
            for (var i = 0; i < triangles.Length; i += 3)
            {
                indices[index + i] = (ushort)(vertex + triangles[i]);
                indices[index + i + 1] = (ushort)(vertex + triangles[i + 2]);
                indices[index + i + 2] = (ushort)(vertex + triangles[i + 1]);
            }
            vertex += meshVertices.Length;
            index += triangles.Length;
        }
    }
}
