using System.Numerics;
using Raylib_cs;
using Model = Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The GPU copies of the <see cref="CasterStandIn"/>s of the meshes that move, made the first time each is drawn
/// moving, kept per mesh (every car built from the same meshes shares them, whatever its paint) and freed when no
/// object uses the mesh after a scene change.
/// </summary>
sealed class CasterStandIns(IBatchUploads uploads) : IDisposable
{
    readonly GpuCache<Mesh> held = new(uploads.Free);
    readonly HashSet<int> none = [];

    /// <summary>Stand-ins held on the GPU.</summary>
    public int Count => held.Count;

    /// <summary>The stand-in for <paramref name="mesh"/>; false when the mesh is drawn itself (it is already cheap).</summary>
    public bool TryGet(Model.Mesh mesh, out Mesh gpu)
    {
        if (held.TryGet(mesh.Id, out gpu))
            return true;
        if (none.Contains(mesh.Id))
            return false;
        if (CasterStandIn.Of(mesh) is not { } standIn)
        {
            none.Add(mesh.Id);
            return false;
        }
        var part = new BatchPart(standIn, Matrix4x4.Identity, Model.Color.White);
        gpu = uploads.Upload(new ReadOnlySpan<BatchPart>(in part), standIn.VertexCount, standIn.TriangleCount);
        held.Set(mesh.Id, gpu);
        return true;
    }

    /// <summary>Frees the stand-ins of the meshes not in <paramref name="kept"/>.</summary>
    public void KeepOnly(IReadOnlySet<int> kept)
    {
        none.IntersectWith(kept);
        held.KeepOnly(kept);
    }

    /// <summary>Frees every stand-in.</summary>
    public void Dispose() => held.Clear();
}
