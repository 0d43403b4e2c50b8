using System.Numerics;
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

    /// <summary>Makes room for <paramref name="more"/> meshes beyond those uploaded (meshes made while the scene runs).</summary>
    public void MakeRoom(int more) => uploaded.MakeRoom(more);

    /// <summary>Frees the meshes not in <paramref name="kept"/>; returns how many went.</summary>
    public int KeepOnly(IReadOnlySet<int> kept)
    {
        refused.IntersectWith(kept);
        return uploaded.KeepOnly(kept);
    }

    /// <summary>Frees every GPU mesh.</summary>
    public void Dispose() => uploaded.Clear();

    /// <inheritdoc/>
    Mesh IBatchUploads.Upload(ReadOnlySpan<BatchPart> parts, int vertexCount, int triangleCount) => Merge(parts, vertexCount, triangleCount);

    /// <inheritdoc/>
    public void Free(Mesh mesh) => Raylib.UnloadMesh(mesh);

    /// <summary>A GPU copy of <paramref name="mesh"/> that the caller owns and frees (at most 65535 vertices).</summary>
    public static Mesh Upload(Model.Mesh mesh)
    {
        var part = new BatchPart(mesh, Matrix4x4.Identity, Model.Color.White);
        return Merge(new ReadOnlySpan<BatchPart>(in part), mesh.VertexCount, mesh.TriangleCount);
    }

    static Mesh Merge(ReadOnlySpan<BatchPart> parts, int vertexCount, int triangleCount)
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
}
