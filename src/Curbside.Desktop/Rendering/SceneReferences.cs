using Curbside.Platform.Core;
using Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The meshes and textures that the engine's objects refer to, switched on or not: the mesh of every mesh renderer,
/// its material's texture, every camera's target. What is not among them belongs to a scene that has gone.
/// </summary>
sealed class SceneReferences
{
    readonly List<MeshRenderer> renderers = [];
    readonly List<Camera> cameras = [];

    /// <summary>Ids of the meshes referred to.</summary>
    public HashSet<int> Meshes { get; } = [];

    /// <summary>Ids of the textures and render textures referred to.</summary>
    public HashSet<int> Textures { get; } = [];

    /// <summary>Gathers what the objects of <paramref name="runtime"/> refer to now.</summary>
    public void Gather(Runtime runtime)
    {
        Meshes.Clear();
        Textures.Clear();
        foreach (var target in runtime.Objects)
        {
            target.GetComponents(renderers);
            target.GetComponents(cameras);
        }
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is { } mesh)
                Meshes.Add(mesh.Id);
            if (renderer.SharedMaterial?.MainTexture is { } texture)
                Textures.Add(texture.Id);
        }
        foreach (var camera in cameras)
            if (camera.TargetTexture is { } target)
                Textures.Add(target.Id);
        renderers.Clear();
        cameras.Clear();
    }
}
