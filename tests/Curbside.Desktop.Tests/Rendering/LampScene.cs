using System.Numerics;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.Scenes;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>An empty scene loaded headless, and the lamps a test places in it.</summary>
public sealed class LampScene : IDisposable
{
    readonly HeadlessHost host = new HeadlessHost(new SceneList().Add("lot", _ => { })).Load("lot");

    /// <summary>The lamps placed so far, in order.</summary>
    public List<Light> Lights { get; } = [];

    /// <summary>Places a lamp of <paramref name="type"/> at <paramref name="position"/> reaching <paramref name="range"/> metres, on <paramref name="layer"/>.</summary>
    public Light Lamp(Vector3 position, float range = 10f, LightType type = LightType.Point, int layer = 0)
    {
        var light = new GameObject("lamp") { Layer = layer }.AddComponent<Light>();
        light.Type = type;
        light.Range = range;
        light.Transform.Position = position;
        Lights.Add(light);
        return light;
    }

    public void Dispose() => host.Dispose();
}
