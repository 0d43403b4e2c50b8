using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Levels;

/// <summary>
/// A level's day and night: sky, fog, ambient light and sun, and the lights and glowing bulbs that only belong to the
/// night (lamp posts, headlights, the level's own night lights).
/// </summary>
public sealed class LevelLook : Component
{
    static readonly Color DayBulb = Color.Black;
    static readonly Color NightBulb = new(1f, 0.85f, 0.6f);

    readonly List<Light> nightLights = [];
    readonly List<GameObject> nightObjects = [];
    readonly List<Material> bulbs = [];
    readonly List<Camera> cameras = [];

    /// <summary>Whether the night look is on.</summary>
    public bool Night { get; private set; }

    /// <summary>The sun (the moon at night).</summary>
    public Light? Sun { get; set; }

    /// <summary>The cameras whose background follows the sky.</summary>
    public void AddCamera(Camera camera)
    {
        cameras.Add(camera);
        camera.ClearColor = RenderSettings.HorizonColor;
    }

    /// <summary>A light that is on only at night.</summary>
    public void AddNightLight(Light light)
    {
        nightLights.Add(light);
        light.Enabled = Night;
    }

    /// <summary>An object (a light beam, say) shown only at night.</summary>
    public void AddNightObject(GameObject target)
    {
        nightObjects.Add(target);
        target.SetActive(Night);
    }

    /// <summary>A bulb material that glows at night.</summary>
    public void AddBulb(Material bulb)
    {
        bulbs.Add(bulb);
        bulb.EmissionColor = Night ? NightBulb : DayBulb;
    }

    /// <summary>The lights that are on only at night.</summary>
    public IReadOnlyList<Light> NightLights => nightLights;

    /// <summary>Switches to the night look or back to the day.</summary>
    public void Apply(bool night)
    {
        Night = night;
        RenderSettings.AmbientLight = night ? new Color(0.10f, 0.12f, 0.2f) : new Color(0.36f, 0.40f, 0.48f);
        RenderSettings.SkyColor = night ? new Color(0.02f, 0.03f, 0.08f) : new Color(0.30f, 0.52f, 0.86f);
        RenderSettings.HorizonColor = night ? new Color(0.07f, 0.09f, 0.16f) : new Color(0.74f, 0.82f, 0.9f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = RenderSettings.HorizonColor;
        RenderSettings.FogStartDistance = night ? 20f : 60f;
        RenderSettings.FogEndDistance = night ? 140f : 260f;
        if (Sun is not null)
        {
            Sun.Color = night ? new Color(0.45f, 0.55f, 0.85f) : new Color(1f, 0.96f, 0.88f);
            Sun.Intensity = night ? 0.18f : 1.15f;
            Sun.ShadowStrength = night ? 0.5f : 0.85f;
        }
        foreach (var camera in cameras)
            camera.ClearColor = RenderSettings.HorizonColor;
        foreach (var light in nightLights)
            light.Enabled = night;
        foreach (var target in nightObjects)
            target.SetActive(night);
        foreach (var bulb in bulbs)
            bulb.EmissionColor = night ? NightBulb : DayBulb;
    }
}
