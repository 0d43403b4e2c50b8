using System.Numerics;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The builds of the lighting shader one camera draws with — with and without highlights, with and without a surface
/// texture, reading the ground's light map, the field of still light or neither, with or without the sun's shadow, and with room for 0, 1, 2, 4 or
/// 8 spot and point lights (a fixed count the shader compiler unrolls; the slots a surface does not need stay dark;
/// few rooms keep the builds few, as each is compiled, at a cost, the first time it is wanted) — each given the
/// camera's scene values the first time a surface in this view asks for it. A surface that takes no lamps and no
/// shadow is drawn by the build with neither, which works its light out at the corners of its triangles.
/// </summary>
sealed class CameraShaders
{
    /// <summary>The counts of spot and point lights the builds make room for.</summary>
    public static readonly int[] LightRooms = [0, 1, 2, 4, LitShader.MaxLights];

    readonly LitShader?[] builds = new LitShader?[LightRooms.Length * 32];
    LitShaders lit = null!;
    LitFeatures features;
    bool highlights;
    SceneLighting lighting;
    Vector3 eye;

    /// <summary>Starts a view with <paramref name="viewFeatures"/> (their light count is set per surface); without <paramref name="withHighlights"/> every surface is drawn matte.</summary>
    public void Prepare(LitShaders shaders, LitFeatures viewFeatures, bool withHighlights, in SceneLighting sceneLighting, Vector3 viewEye)
    {
        lit = shaders;
        features = viewFeatures;
        highlights = withHighlights;
        lighting = sceneLighting;
        eye = viewEye;
        Array.Clear(builds);
    }

    /// <summary>
    /// The build for a surface with or without highlights and a texture, reading the ground's light map when
    /// <paramref name="baked"/> or the field of still light when <paramref name="field"/>, taking the sun's shadow when
    /// <paramref name="shadowed"/>, lit by <paramref name="lights"/> (chosen for it), which it is given, or by no lamps at
    /// all when there are none.
    /// </summary>
    public LitShader For(bool specular, bool textured, bool baked, bool field, bool shadowed, LightSet? lights)
    {
        var count = lights?.Count ?? 0;
        var room = 0;
        while (LightRooms[room] < count)
            room++;
        specular &= highlights;
        shadowed &= features.Shadows > 0;
        var index = room * 32 + (field ? 16 : 0) + (shadowed ? 8 : 0) + (baked ? 4 : 0) + (specular ? 2 : 0) + (textured ? 1 : 0);
        var build = builds[index];
        if (build is null)
        {
            var shadows = shadowed ? features.Shadows : 0;
            build = lit.Get(features with { Shadows = shadows, Lights = LightRooms[room], Specular = specular, Textured = textured, Baked = baked, Field = field });
            build.SetScene(lighting, eye);
            builds[index] = build;
        }
        if (lights is not null)
            build.SetLights(lights, LightRooms[room]);
        return build;
    }
}
