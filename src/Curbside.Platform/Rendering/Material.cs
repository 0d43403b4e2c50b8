using System.Numerics;

namespace Curbside.Platform.Rendering;

/// <summary>
/// How a surface looks: a main colour ("_Color"), a main texture ("_MainTex") with tiling, an emission colour
/// ("_EmissionColor"), smoothness ("_Glossiness") and any other named colours, textures and floats.
/// One material may be shared by many renderers; changing it changes all of them.
/// </summary>
public sealed class Material
{
    /// <summary>Name of the main colour property.</summary>
    public const string ColorProperty = "_Color";

    /// <summary>Name of the main texture property.</summary>
    public const string MainTextureProperty = "_MainTex";

    /// <summary>Name of the emission colour property.</summary>
    public const string EmissionColorProperty = "_EmissionColor";

    /// <summary>Name of the smoothness property.</summary>
    public const string GlossinessProperty = "_Glossiness";

    readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    /// <summary>Creates a white lit material.</summary>
    public Material(string name = "Material") => Name = name;

    /// <summary>Creates a white lit material tinted <paramref name="color"/>.</summary>
    public Material(string name, Color color) : this(name) => Color = color;

    /// <summary>Creates a copy of <paramref name="source"/> with all its properties.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Color = source.Color;
        MainTexture = source.MainTexture;
        MainTextureScale = source.MainTextureScale;
        MainTextureOffset = source.MainTextureOffset;
        EmissionColor = source.EmissionColor;
        Smoothness = source.Smoothness;
        Shader = source.Shader;
        Blend = source.Blend;
        DoubleSided = source.DoubleSided;
        foreach (var (key, value) in source.colors)
            colors[key] = value;
        foreach (var (key, value) in source.textures)
            textures[key] = value;
        foreach (var (key, value) in source.floats)
            floats[key] = value;
    }

    /// <summary>Name for the log.</summary>
    public string Name { get; set; }

    /// <summary>The main colour ("_Color"), multiplied with the texture and the vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The main texture ("_MainTex"); null samples white.</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>Repeats of the main texture across the mesh's texture coordinates.</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>Shift of the main texture in texture coordinates.</summary>
    public Vector2 MainTextureOffset { get; set; }

    /// <summary>Light the surface gives off by itself ("_EmissionColor"); black by default.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    /// <summary>0 matte to 1 glossy ("_Glossiness"): the strength and tightness of highlights.</summary>
    public float Smoothness { get; set; } = 0.2f;

    /// <summary>Lit or unlit.</summary>
    public MaterialShader Shader { get; set; } = MaterialShader.Lit;

    /// <summary>Opaque, transparent or additive.</summary>
    public MaterialBlend Blend { get; set; } = MaterialBlend.Opaque;

    /// <summary>Whether back faces are drawn too.</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Whether the material has a value under <paramref name="name"/>.</summary>
    public bool HasProperty(string name) =>
        name is ColorProperty or MainTextureProperty or EmissionColorProperty or GlossinessProperty
        || colors.ContainsKey(name) || textures.ContainsKey(name) || floats.ContainsKey(name);

    /// <summary>The colour under <paramref name="name"/>; black when there is none.</summary>
    public Color GetColor(string name) => name switch
    {
        ColorProperty => Color,
        EmissionColorProperty => EmissionColor,
        _ => colors.GetValueOrDefault(name, Color.Black),
    };

    /// <summary>Sets the colour under <paramref name="name"/>.</summary>
    public void SetColor(string name, Color value)
    {
        switch (name)
        {
            case ColorProperty: Color = value; break;
            case EmissionColorProperty: EmissionColor = value; break;
            default: colors[name] = value; break;
        }
    }

    /// <summary>The texture under <paramref name="name"/>; null when there is none.</summary>
    public Texture? GetTexture(string name) => name == MainTextureProperty ? MainTexture : textures.GetValueOrDefault(name);

    /// <summary>Sets the texture under <paramref name="name"/>.</summary>
    public void SetTexture(string name, Texture? value)
    {
        if (name == MainTextureProperty)
            MainTexture = value;
        else
            textures[name] = value;
    }

    /// <summary>The float under <paramref name="name"/>; 0 when there is none.</summary>
    public float GetFloat(string name) => name == GlossinessProperty ? Smoothness : floats.GetValueOrDefault(name);

    /// <summary>Sets the float under <paramref name="name"/>.</summary>
    public void SetFloat(string name, float value)
    {
        if (name == GlossinessProperty)
            Smoothness = value;
        else
            floats[name] = value;
    }

    /// <summary>The name.</summary>
    public override string ToString() => Name;
}
