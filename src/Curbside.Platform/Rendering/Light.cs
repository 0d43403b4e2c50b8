using Curbside.Platform.Objects;

namespace Curbside.Platform.Rendering;

/// <summary>The kinds of light.</summary>
public enum LightType
{
    /// <summary>Parallel light along the object's forward, like the sun.</summary>
    Directional,
    /// <summary>A cone along the object's forward (headlights, street lamps).</summary>
    Spot,
    /// <summary>Light in every direction from the object (bulbs).</summary>
    Point,
}

/// <summary>Whether a light casts shadows.</summary>
public enum LightShadows
{
    /// <summary>No shadows.</summary>
    None,
    /// <summary>Sharp-edged shadows.</summary>
    Hard,
    /// <summary>Soft-edged shadows.</summary>
    Soft,
}

/// <summary>A light at its object. The renderer uses the sun (one directional light) and up to eight spot and point lights.</summary>
public sealed class Light : Component
{
    /// <summary>Most spot and point lights that light a frame; the nearest to the camera win.</summary>
    public const int MaxLocalLights = 8;

    /// <summary>The kind of light.</summary>
    public LightType Type { get; set; } = LightType.Directional;

    /// <summary>The light's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Distance at which a spot or point light has faded out.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full opening angle of a spot light's cone in degrees.</summary>
    public float SpotAngle { get; set; } = 30f;

    /// <summary>Shadows from this light (only the sun casts them).</summary>
    public LightShadows Shadows { get; set; } = LightShadows.None;

    /// <summary>How dark shadows are, 0 (none) to 1 (only ambient light).</summary>
    public float ShadowStrength { get; set; } = 0.8f;

    /// <inheritdoc/>
    protected override void OnEnable() => RenderWorld.Of(GameObject.Runtime).Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => RenderWorld.Of(GameObject.Runtime).Remove(this);
}
