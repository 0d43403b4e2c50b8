using Curbside.Platform.Core;
using Curbside.Platform.Scenes;

namespace Curbside.Platform.Rendering;

/// <summary>
/// The drawable side of the scene: every enabled renderer, camera, light and particle system, kept as they
/// are enabled and disabled so the renderer never searches the object list. Installs itself on first use.
/// </summary>
public sealed class RenderWorld : IEngineSystem
{
    readonly List<Renderer> renderers = [];
    readonly List<Camera> cameras = [];
    readonly List<Light> lights = [];
    readonly List<ParticleSystem> particles = [];

    /// <summary>The world of <paramref name="runtime"/>, added to it on first use.</summary>
    public static RenderWorld Of(Runtime runtime) => runtime.GetSystem<RenderWorld>() ?? runtime.AddSystem(new RenderWorld());

    /// <summary>Enabled renderers on active objects.</summary>
    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>Enabled cameras on active objects, lowest depth first.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Enabled lights on active objects.</summary>
    public IReadOnlyList<Light> Lights => lights;

    /// <summary>Enabled particle systems on active objects.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => particles;

    /// <summary>Puts the cameras back in depth order (after a depth changed).</summary>
    public void SortCameras()
    {
        for (var i = 1; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var j = i - 1;
            for (; j >= 0 && cameras[j].Depth > camera.Depth; j--)
                cameras[j + 1] = cameras[j];
            cameras[j + 1] = camera;
        }
    }

    /// <summary>Resets the scene-wide look before the next scene is built.</summary>
    public void SceneUnloading(Scene scene) => RenderSettings.Reset();

    internal void Add(Renderer renderer) => renderers.Add(renderer);

    internal void Remove(Renderer renderer) => renderers.RemoveSame(renderer);

    internal void Add(Camera camera)
    {
        cameras.Add(camera);
        SortCameras();
    }

    internal void Remove(Camera camera) => cameras.RemoveSame(camera);

    internal void Add(Light light) => lights.Add(light);

    internal void Remove(Light light) => lights.RemoveSame(light);

    internal void Add(ParticleSystem system) => particles.Add(system);

    internal void Remove(ParticleSystem system) => particles.RemoveSame(system);
}
