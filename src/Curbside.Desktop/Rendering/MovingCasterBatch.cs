using System.Numerics;
using Raylib_cs;
using Model = Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The stand-ins of everything that moves, placed at their poses into one buffer and drawn into the live shadow map
/// in one call: on a software rasteriser each draw call costs the main thread as much as a few hundred triangles, and
/// a car is seven casters. Both sides of every triangle are drawn, as a stand-in keeps no winding.
/// </summary>
sealed class MovingCasterBatch : IDisposable
{
    /// <summary>The most vertices the buffer holds: the stand-ins of a dozen cars or so; more are drawn one by one.</summary>
    public const int VertexCapacity = 8192;

    /// <summary>The most triangles the buffer holds.</summary>
    public const int TriangleCapacity = 12288;

    Mesh gpu;
    int vertices;
    int triangles;

    /// <summary>Makes the buffer on the GPU.</summary>
    public MovingCasterBatch()
    {
        gpu = new Mesh(VertexCapacity, TriangleCapacity);
        gpu.AllocVertices();
        gpu.AllocIndices();
        Raylib.UploadMesh(ref gpu, true);
    }

    /// <summary>Adds <paramref name="standIn"/> at <paramref name="pose"/>; false when the buffer has no room for it.</summary>
    public unsafe bool TryAdd(Model.Mesh standIn, in Matrix4x4 pose)
    {
        if (vertices + standIn.VertexCount > VertexCapacity || triangles + standIn.TriangleCount > TriangleCapacity)
            return false;
        Place(standIn, pose, new Span<Vector3>(gpu.Vertices, VertexCapacity), new Span<ushort>(gpu.Indices, TriangleCapacity * 3), vertices, triangles);
        vertices += standIn.VertexCount;
        triangles += standIn.TriangleCount;
        return true;
    }

    /// <summary>
    /// Writes <paramref name="standIn"/> at <paramref name="pose"/> into <paramref name="positions"/> from vertex
    /// <paramref name="firstVertex"/> and into <paramref name="indices"/> from triangle <paramref name="firstTriangle"/>.
    /// </summary>
    public static void Place(Model.Mesh standIn, in Matrix4x4 pose, Span<Vector3> positions, Span<ushort> indices, int firstVertex, int firstTriangle)
    {
        var source = standIn.Vertices;
        for (var i = 0; i < source.Length; i++)
            positions[firstVertex + i] = Vector3.Transform(source[i], pose);
        var corners = standIn.Triangles;
        for (var i = 0; i < corners.Length; i++)
            indices[firstTriangle * 3 + i] = (ushort)(firstVertex + corners[i]);
    }

    /// <summary>Draws what was added since the last draw with <paramref name="material"/>, and empties the buffer.</summary>
    public unsafe void Draw(Material material)
    {
        if (triangles == 0)
            return;
        Raylib.UpdateMeshBuffer(gpu, 0, gpu.Vertices, vertices * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(gpu, 6, gpu.Indices, triangles * 3 * sizeof(ushort), 0);
        var filled = gpu;
        filled.VertexCount = vertices;
        filled.TriangleCount = triangles;
        MeshDraw.Draw(filled, material, Matrix4x4.Identity, bothSides: true);
        vertices = 0;
        triangles = 0;
    }

    /// <summary>Frees the buffer.</summary>
    public void Dispose() => Raylib.UnloadMesh(gpu);
}
