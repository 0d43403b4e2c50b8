using System.Numerics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>One build of the lighting shader (Shaders/lit.vs, lit.fs) with its uniform locations, and the raylib material that carries it.</summary>
sealed unsafe class LitShader : IDisposable
{
    /// <summary>Most spot and point lights the shader takes.</summary>
    public const int MaxLights = 8;

    /// <summary>The sources every build starts from, read once: builds are made while the game runs, as surfaces come to need them.</summary>
    static readonly string VertexSource = ShaderSource.Read("lit.vs");

    /// <inheritdoc cref="VertexSource"/>
    static readonly string FragmentSource = ShaderSource.Read("lit.fs");

    readonly int surface;
    readonly Vector4[] surfaceValues = new Vector4[4];
    readonly int lightViewProjection;
    readonly int viewPosition;
    readonly int ambientSky;
    readonly int ambientGround;
    readonly int sunDirection;
    readonly int sunColor;
    readonly int shadowParams;
    readonly int lightPosition;
    readonly int lightDirection;
    readonly int lightColor;
    readonly int fogColor;
    readonly int fogParams;
    readonly int bakeArea;
    readonly int fieldOrigin;
    readonly int fieldScale;
    readonly Vector4[] lightPositions = new Vector4[MaxLights];
    readonly Vector4[] lightDirections = new Vector4[MaxLights];
    readonly Vector4[] lightColors = new Vector4[MaxLights];
    Material material;

    /// <summary>Compiles the shader with <paramref name="features"/> and makes its material.</summary>
    public LitShader(LitFeatures features)
    {
        Features = features;
        var defines = features.Defines();
        Shader = Raylib.LoadShaderFromMemory(WithDefines(VertexSource, defines), WithDefines(FragmentSource, defines));
        if (!Raylib.IsShaderValid(Shader))
            throw new InvalidOperationException("The lighting shader did not compile; see the log.");
        surface = Location("surface");
        lightViewProjection = Location("lightVP");
        viewPosition = Location("viewPosition");
        ambientSky = Location("ambientSky");
        ambientGround = Location("ambientGround");
        sunDirection = Location("sunDirection");
        sunColor = Location("sunColor");
        shadowParams = Location("shadowParams");
        lightPosition = Location("lightPosition");
        lightDirection = Location("lightDirection");
        lightColor = Location("lightColor");
        fogColor = Location("fogColor");
        fogParams = Location("fogParams");
        bakeArea = Location("bakeArea");
        fieldOrigin = Location("fieldOrigin");
        fieldScale = Location("fieldScale");
        material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
    }

    /// <summary>What this build does.</summary>
    public LitFeatures Features { get; }

    /// <summary>The compiled program.</summary>
    public Shader Shader { get; }

    /// <summary>The material DrawMesh is given: this shader, the surface texture in slot 0 and the shadow map in slot 1.</summary>
    public Material Material => material;

    /// <summary>Sets the texture sampled for the surface.</summary>
    public void SetSurfaceTexture(Texture2D texture) => material.Maps[0].Texture = texture;

    /// <summary>Sets the shadow map (slot 1).</summary>
    public void SetShadowTexture(Texture2D texture) => material.Maps[1].Texture = texture;

    /// <summary>Sets the still light the build reads (slot 2): the ground's light map or the field of still light (builds that read neither are given none, so nothing is bound).</summary>
    public void SetBakeTexture(Texture2D texture) => material.Maps[2].Texture = texture;

    /// <summary>
    /// Per-draw values (one uniform upload): colour, emission, smoothness, lit or not, shadows received, which faces
    /// show (<paramref name="sides"/>: 0 the front only, 1 both, -1 both in a mirrored view, where the winding that
    /// marks the front is reversed), texture tiling.
    /// </summary>
    public void SetSurface(Vector4 color, Vector3 glow, float smoothness, bool unlit, bool receivesShadows, float sides, Vector4 tiling)
    {
        surfaceValues[0] = color;
        surfaceValues[1] = new Vector4(glow, 0f);
        surfaceValues[2] = new Vector4(smoothness, unlit ? 1f : 0f, receivesShadows ? 1f : 0f, sides);
        surfaceValues[3] = tiling;
        Raylib.SetShaderValueV(Shader, surface, surfaceValues, ShaderUniformDataType.Vec4, surfaceValues.Length);
    }

    /// <summary>Per-camera values: where the eye is, the ambient, the sun, its shadow, the fog and where the still light lies.</summary>
    public void SetScene(in SceneLighting lighting, Vector3 eye)
    {
        Raylib.SetShaderValue(Shader, viewPosition, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientSky, lighting.AmbientSky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientGround, lighting.AmbientGround, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunDirection, lighting.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColor, lighting.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, shadowParams, lighting.ShadowParams, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValueMatrix(Shader, lightViewProjection, lighting.LightViewProjection);
        Raylib.SetShaderValue(Shader, fogColor, lighting.FogColor, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, fogParams, lighting.FogParams, ShaderUniformDataType.Vec4);
        if (bakeArea >= 0)
            Raylib.SetShaderValue(Shader, bakeArea, lighting.BakeArea, ShaderUniformDataType.Vec4);
        if (fieldOrigin < 0)
            return;
        Raylib.SetShaderValue(Shader, fieldOrigin, lighting.FieldOrigin, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fieldScale, lighting.FieldScale, ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// The first <paramref name="slots"/> spot and point lights of <paramref name="lights"/> (as many as the build adds
    /// up; unused slots are dark), with what every pixel would otherwise divide by worked out once: one over the range
    /// squared, and the cone's fade as a scale and an offset of the cosine.
    /// </summary>
    public void SetLights(LightSet lights, int slots)
    {
        if (slots == 0)
            return;
        for (var i = 0; i < slots; i++)
            (lightPositions[i], lightDirections[i], lightColors[i]) = ForShader(new LightValues(lights.Positions[i], lights.Directions[i], lights.Colors[i]));
        Raylib.SetShaderValueV(Shader, lightPosition, lightPositions, ShaderUniformDataType.Vec4, slots);
        Raylib.SetShaderValueV(Shader, lightDirection, lightDirections, ShaderUniformDataType.Vec4, slots);
        Raylib.SetShaderValueV(Shader, lightColor, lightColors, ShaderUniformDataType.Vec4, slots);
    }

    /// <summary>
    /// A light's values as lit.fs takes them: the position with one over the range squared, the direction with the
    /// cone's scale and the colour with its offset, so that the cosine to the light's axis times the scale plus the
    /// offset is 0 at the outer cone and 1 at the inner.
    /// </summary>
    public static (Vector4 Position, Vector4 Direction, Vector4 Color) ForShader(in LightValues light)
    {
        var coneScale = 1f / (light.Color.W - light.Direction.W);
        return (light.Position with { W = 1f / (light.Position.W * light.Position.W) },
            light.Direction with { W = coneScale },
            light.Color with { W = -light.Direction.W * coneScale });
    }

    /// <summary>Frees the program (the material's maps are freed with it).</summary>
    public void Dispose()
    {
        material.Maps[0].Texture = default;
        material.Maps[1].Texture = default;
        material.Maps[2].Texture = default;
        Raylib.UnloadShader(Shader);
        Raylib.MemFree(material.Maps);
    }

    /// <summary><paramref name="source"/> with <paramref name="defines"/> put after its first (version) line.</summary>
    static string WithDefines(string source, string defines)
    {
        var end = source.IndexOf('\n', StringComparison.Ordinal) + 1;
        return source[..end] + defines + source[end..];
    }

    int Location(string name) => Raylib.GetShaderLocation(Shader, name);
}
