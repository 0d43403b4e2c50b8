using System.Numerics;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The builds of the lighting shader one camera draws with — with and without highlights, with and without a surface
/// texture — each given the camera's scene values and lights.
/// </summary>
sealed class CameraShaders
{
    readonly LitShader[] builds = new LitShader[4];

    /// <summary>
    /// Takes the builds for <paramref name="features"/> from <paramref name="lit"/> and sets their scene values; without
    /// <paramref name="highlights"/> every surface is drawn matte.
    /// </summary>
    public void Prepare(LitShaders lit, LitFeatures features, bool highlights, in SceneLighting lighting, Vector3 eye, LightSet lights)
    {
        for (var i = 0; i < builds.Length; i++)
        {
            var specular = highlights && (i & 2) != 0;
            var build = lit.Get(features.WithSpecular(specular).WithTexture((i & 1) != 0));
            build.SetScene(lighting, eye);
            build.SetLights(lights);
            builds[i] = build;
        }
    }

    /// <summary>The build for a surface with or without highlights and a texture.</summary>
    public LitShader For(bool specular, bool textured) => builds[(specular ? 2 : 0) + (textured ? 1 : 0)];
}
