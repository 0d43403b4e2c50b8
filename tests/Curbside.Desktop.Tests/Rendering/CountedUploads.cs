using Curbside.Desktop.Rendering;
using Raylib_cs;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>GPU meshes made and freed without a GPU: each is a number, held until freed, and freeing one twice fails the test.</summary>
sealed class CountedUploads : IBatchUploads
{
    uint next;

    /// <summary>The meshes made and not yet freed.</summary>
    public HashSet<uint> Held { get; } = [];

    public Mesh Upload(ReadOnlySpan<BatchPart> parts, int vertexCount, int triangleCount)
    {
        Assert.Equal(vertexCount, parts.ToArray().Sum(part => part.Mesh.VertexCount));
        Assert.True(vertexCount <= ushort.MaxValue, $"{vertexCount} vertices do not fit 16-bit indices");
        var mesh = new Mesh(vertexCount, triangleCount) { VaoId = ++next };
        Held.Add(mesh.VaoId);
        return mesh;
    }

    public void Free(Mesh mesh) => Assert.True(Held.Remove(mesh.VaoId), $"mesh {mesh.VaoId} freed twice or never made");
}
