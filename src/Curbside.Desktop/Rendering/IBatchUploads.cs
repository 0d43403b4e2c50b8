using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>Makes and frees the GPU meshes that still renderers are merged into (raylib in the game, a stand-in in tests).</summary>
interface IBatchUploads
{
    /// <summary>A GPU mesh of <paramref name="parts"/>, which have <paramref name="vertexCount"/> vertices (at most 65535) and <paramref name="triangleCount"/> triangles in all.</summary>
    Mesh Upload(ReadOnlySpan<BatchPart> parts, int vertexCount, int triangleCount);

    /// <summary>Frees a mesh made by <see cref="Upload"/>.</summary>
    void Free(Mesh mesh);
}
