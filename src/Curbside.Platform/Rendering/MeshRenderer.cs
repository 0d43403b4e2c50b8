namespace Curbside.Platform.Rendering;

/// <summary>Draws a <see cref="Rendering.Mesh"/> at its object's transform.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>The geometry; null draws nothing.</summary>
    public Mesh? Mesh { get; set; }

    /// <inheritdoc/>
    public override Bounds Bounds => Mesh is null ? new Bounds(Transform.Position, default) : Mesh.Bounds.Transformed(Transform.LocalToWorld);
}
