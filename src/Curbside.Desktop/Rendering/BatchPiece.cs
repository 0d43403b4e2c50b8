using Curbside.Platform.Rendering;
using Raylib_cs;
using Mesh = Raylib_cs.Mesh;

namespace Curbside.Desktop.Rendering;

/// <summary>One merged mesh of still renderers that share a <see cref="BatchKey"/>, drawn in their place.</summary>
sealed class BatchPiece
{
    /// <summary>What the renderers merged share.</summary>
    public BatchKey Key { get; set; }

    /// <summary>The merged mesh on the GPU.</summary>
    public Mesh Gpu { get; set; }

    /// <summary>The world box around every part.</summary>
    public Bounds Bounds { get; set; }

    /// <summary>The meshes merged, with their poses and tints.</summary>
    public List<BatchPart> Parts { get; } = [];

    /// <summary>The renderers merged, in the order of <see cref="Parts"/>.</summary>
    public List<MeshRenderer> Renderers { get; } = [];

    /// <summary>The world box around each part, in the order of <see cref="Parts"/>.</summary>
    public List<Bounds> PartBounds { get; } = [];

    /// <summary>Vertices of the parts together.</summary>
    public int VertexCount { get; set; }

    /// <summary>Triangles of the parts together.</summary>
    public int TriangleCount { get; set; }
}
