using Curbside.Platform.Diagnostics;
using Raylib_cs;
using Model = Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>The GPU copies of meshes, uploaded the first time each is drawn and freed when no object uses the mesh after a scene change.</summary>
sealed class GpuMeshes : IDisposable, IBatchUploads
{
    readonly GpuCache<Mesh> uploaded = new(Raylib.UnloadMesh);
    readonly HashSet<int> refused = [];

    /// <summary>Meshes uploaded and held.</summary>
    public int Count => uploaded.Count;

    /// <summary>The GPU mesh for <paramref name="mesh"/>; false when it cannot be drawn (too many vertices for 16-bit indices).</summary>
    public bool TryGet(Model.Mesh mesh, out Mesh gpu)
    {
        if (uploaded.TryGet(mesh.Id, out gpu))
            return true;
        if (refused.Contains(mesh.Id))
            return false;
        if (mesh.VertexCount is 0 or > ushort.MaxValue)
        {
            refused.Add(mesh.Id);
            Log.Warning($"Mesh {mesh.Name} has {mesh.VertexCount} vertices and cannot be drawn (1..65535).");
            return false;
        }
        gpu = Upload(mesh);
        uploaded.Set(mesh.Id, gpu);
        return true;
    }

    /// <summary>Frees the meshes not in <paramref name="kept"/>; returns how many went.</summary>
    public int KeepOnly(IReadOnlySet<int> kept)
    {
        refused.IntersectWith(kept);
        return uploaded.KeepOnly(kept);
    }

    /// <summary>Frees every GPU mesh.</summary>
    public void Dispose() => uploaded.Clear();

    /// <inheritdoc/>
    public Mesh Upload(ReadOnlySpan<BatchPart> parts, int vertexCount, int triangleCount)
    {
        var gpu = new Mesh(vertexCount, triangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocIndices();
        BatchGeometry.Write(parts, gpu.VerticesAs<float>(), gpu.NormalsAs<float>(), gpu.TexCoordsAs<float>(), gpu.ColorsAs<byte>(), gpu.IndicesAs<ushort>());
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    /// <inheritdoc/>
    public void Free(Mesh mesh) => Raylib.UnloadMesh(mesh);

    /// <summary>A GPU copy of <paramref name="mesh"/> that the caller owns and frees (at most 65535 vertices).</summary>
    public static Mesh Upload(Model.Mesh mesh)
    {
        var gpu = new Mesh(mesh.VertexCount, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocIndices();
        var positions = gpu.VerticesAs<float>();
        var normals = gpu.NormalsAs<float>();
        var uv = gpu.TexCoordsAs<float>();
        var colors = gpu.ColorsAs<byte>();
        var indices = gpu.IndicesAs<ushort>();
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Vertices[i];
            var n = mesh.Normals[i];
            var t = mesh.Uv[i];
            var c = mesh.Colors[i];
            positions[i * 3] = p.X;
            positions[i * 3 + 1] = p.Y;
            positions[i * 3 + 2] = p.Z;
            normals[i * 3] = n.X;
            normals[i * 3 + 1] = n.Y;
            normals[i * 3 + 2] = n.Z;
            uv[i * 2] = t.X;
            uv[i * 2 + 1] = t.Y;
            colors[i * 4] = Model.Color.ToByte(c.R);
            colors[i * 4 + 1] = Model.Color.ToByte(c.G);
            colors[i * 4 + 2] = Model.Color.ToByte(c.B);
            colors[i * 4 + 3] = Model.Color.ToByte(c.A);
        }
        // The game's world is left-handed and the picture is mirrored back on the way to OpenGL,
        // which turns the winding round: each triangle is uploaded in the opposite order.
        var triangles = mesh.Triangles;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            indices[i] = (ushort)triangles[i];
            indices[i + 1] = (ushort)triangles[i + 2];
            indices[i + 2] = (ushort)triangles[i + 1];
        }
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }
}
