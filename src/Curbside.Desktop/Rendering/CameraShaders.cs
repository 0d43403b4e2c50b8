using System.Numerics;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The builds of the lighting shader one camera draws with — with and without highlights, with and without a surface
/// texture, reading the ground's light map or not, and with room for 0, 1, 2, 4 or 8 spot and point lights (a fixed
/// count the shader compiler unrolls; the slots a surface does not need stay dark; few rooms keep the builds few, as
/// each is compiled, at a cost, the first time it is wanted) — each given the camera's scene
/// values the first time a surface in this view asks for it.
/// </summary>
sealed class CameraShaders
{
    static readonly int[] LightRooms = [0, 1, 2, 4, LitShader.MaxLights];

    readonly LitShader?[] builds = new LitShader?[LightRooms.Length * 8];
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
    /// <paramref name="baked"/>, lit by <paramref name="lights"/> (chosen for it), which it is given.
    /// </summary>
    public LitShader For(bool specular, bool textured, bool baked, LightSet lights)
    {
        var room = 0;
        while (LightRooms[room] < lights.Count)
            room++;
        specular &= highlights;
        var index = room * 8 + (baked ? 4 : 0) + (specular ? 2 : 0) + (textured ? 1 : 0);
        var build = builds[index];
        if (build is null)
        {
            build = lit.Get(features with { Lights = LightRooms[room], Specular = specular, Textured = textured, Baked = baked });
            build.SetScene(lighting, eye);
            builds[index] = build;
        }
        build.SetLights(lights, LightRooms[room]);
        return build;
    }
}
