using System.Numerics;
using Curbside.Platform.Rendering;
using Model = Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>The values of a material that a draw hands the lighting shader, compared as one value.</summary>
readonly record struct SurfaceLook(
    Model.Color Tint,
    Model.Color Emission,
    float Smoothness,
    MaterialShader Shader,
    MaterialBlend Blend,
    bool DoubleSided,
    Texture? Texture,
    Vector2 TextureScale,
    Vector2 TextureOffset)
{
    /// <summary>How <paramref name="material"/> looks now (null draws plain white).</summary>
    public static SurfaceLook Of(Model.Material? material) => material is null
        ? Plain
        : new(material.Color, material.EmissionColor, material.Smoothness, material.Shader, material.Blend, material.DoubleSided,
            material.MainTexture, material.MainTextureScale, material.MainTextureOffset);

    /// <summary>What a renderer without a material looks like.</summary>
    public static SurfaceLook Plain { get; } = Of(new Model.Material("Default"));

    /// <summary>Whether the tint can be multiplied into vertex colours (each part 0..1) without changing the picture.</summary>
    public bool TintFitsVertexColors =>
        Tint.R is >= 0f and <= 1f && Tint.G is >= 0f and <= 1f && Tint.B is >= 0f and <= 1f && Tint.A is >= 0f and <= 1f;

    /// <summary>Whether surfaces of this look are drawn with highlights (smooth or two-sided ones).</summary>
    public bool Specular => Smoothness > LitFeatures.MatteSmoothness || DoubleSided;
}
