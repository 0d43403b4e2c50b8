namespace Curbside.Desktop.Rendering;

/// <summary>The builds of the lighting shader made so far, one for each set of features asked for; each is compiled the first time it is wanted.</summary>
sealed class LitShaders : IDisposable
{
    readonly Dictionary<int, LitShader> built = [];
    Raylib_cs.Texture2D shadowTexture;
    Raylib_cs.Texture2D bakeTexture;

    /// <summary>The build with <paramref name="features"/>.</summary>
    public LitShader Get(LitFeatures features)
    {
        if (built.TryGetValue(features.Key, out var shader))
            return shader;
        shader = new LitShader(features);
        shader.SetShadowTexture(shadowTexture);
        if (features.Baked)
            shader.SetBakeTexture(bakeTexture);
        built[features.Key] = shader;
        return shader;
    }

    /// <summary>Sets the shadow map every build samples (slot 1).</summary>
    public void SetShadowTexture(Raylib_cs.Texture2D texture)
    {
        shadowTexture = texture;
        foreach (var shader in built.Values)
            shader.SetShadowTexture(texture);
    }

    /// <summary>Sets the ground's light map the builds that read it sample (slot 2).</summary>
    public void SetBakeTexture(Raylib_cs.Texture2D texture)
    {
        bakeTexture = texture;
        foreach (var shader in built.Values)
            if (shader.Features.Baked)
                shader.SetBakeTexture(texture);
    }

    /// <summary>Frees every build.</summary>
    public void Dispose()
    {
        foreach (var shader in built.Values)
            shader.Dispose();
        built.Clear();
    }
}
