namespace Curbside.Desktop.Rendering;

/// <summary>
/// What a build of the lighting shader does: its sun shadow (0 none, 1 hard, 2 soft), its fog mode (0 off, 1 linear,
/// 2 exponential, 3 exponential squared), how many spot and point lights it adds up (0..8), whether the shadow map
/// is read through the GPU's depth comparison, whether it adds highlights (only surfaces smooth enough show them),
/// whether it reads a surface texture (untextured surfaces skip the read), and whether it reads the still lights from
/// the ground's light map (see <see cref="GroundLightMap"/>) or, off the ground, from the field of still light (see
/// <see cref="StillLightField"/>).
/// </summary>
readonly record struct LitFeatures(int Shadows, int Fog, int Lights, bool Compare, bool Specular = true, bool Textured = true, bool Baked = false, bool Field = false)
{
    /// <summary>Surfaces at most this smooth are drawn without highlights.</summary>
    public const float MatteSmoothness = 0.25f;

    /// <summary>These features with highlights on or off.</summary>
    public LitFeatures WithSpecular(bool specular) => this with { Specular = specular };

    /// <summary>The preprocessor lines that select these features, put after the version line.</summary>
    public string Defines() =>
        $"#define SHADOWS {Shadows}\n#define FOG_MODE {Fog}\n#define LIGHT_COUNT {Lights}\n#define SHADOW_COMPARE {(Compare ? 1 : 0)}\n" +
        $"#define SPECULAR {(Specular ? 1 : 0)}\n#define TEXTURED {(Textured ? 1 : 0)}\n#define BAKED {(Baked ? 1 : 0)}\n#define FIELD {(Field ? 1 : 0)}\n";

    /// <summary>A key that tells every combination apart.</summary>
    public int Key => (((Shadows * 4 + Fog) * (LitShader.MaxLights + 1) + Lights) * 32) + (Field ? 16 : 0) + (Baked ? 8 : 0) + (Compare ? 4 : 0) + (Specular ? 2 : 0) + (Textured ? 1 : 0);
}
