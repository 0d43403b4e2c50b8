using System.Numerics;

namespace Curbside.Desktop.Rendering;

/// <summary>The scene-wide lighting values of one frame, as the lighting shader takes them.</summary>
struct SceneLighting
{
    /// <summary>Ambient from above.</summary>
    public Vector3 AmbientSky;

    /// <summary>Ambient from below.</summary>
    public Vector3 AmbientGround;

    /// <summary>Direction the sunlight travels.</summary>
    public Vector3 SunDirection;

    /// <summary>Sun colour times intensity (black with no sun).</summary>
    public Vector3 SunColor;

    /// <summary>On, strength, texel size, soft.</summary>
    public Vector4 ShadowParams;

    /// <summary>World to shadow-map clip space (raylib layout).</summary>
    public Matrix4x4 LightViewProjection;

    /// <summary>Fog colour and mode.</summary>
    public Vector4 FogColor;

    /// <summary>Fog density, start and end.</summary>
    public Vector4 FogParams;

    /// <summary>Where the ground's light map lies (see <see cref="GroundLightMap.Area"/>).</summary>
    public Vector4 BakeArea;

    /// <summary>Where the field of still light lies (see <see cref="StillLightField.Origin"/>).</summary>
    public Vector3 FieldOrigin;

    /// <summary>How a position maps into the field's texture (see <see cref="StillLightField.Scale"/>).</summary>
    public Vector4 FieldScale;
}
