using System.Diagnostics;
using Curbside.Platform.Diagnostics;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The builds of the lighting shader made so far, one for each set of features asked for. Every build a scene's look
/// can ask for is compiled when the look is first drawn (see <see cref="Prepare"/>), so that driving into a lamp's
/// light or switching to the driver's seat compiles nothing; a build still missing is compiled when it is wanted.
/// </summary>
sealed class LitShaders : IDisposable
{
    readonly Dictionary<int, LitShader> built = [];
    Raylib_cs.Texture2D shadowTexture;
    Raylib_cs.Texture2D bakeTexture;
    Raylib_cs.Texture2D fieldTexture;
    (int Window, int Picture, bool Baked, bool Field, int Lights) prepared = (-1, -1, false, false, -1);
    bool preparing;

    /// <summary>Builds held now.</summary>
    public int Count => built.Count;

    /// <summary>The build with <paramref name="features"/>.</summary>
    public LitShader Get(LitFeatures features)
    {
        if (built.TryGetValue(features.Key, out var shader))
            return shader;
        if (!preparing)
            Log.Debug($"Lighting build {features} compiled while drawing: the look's builds did not include it");
        shader = new LitShader(features);
        shader.SetShadowTexture(shadowTexture);
        if (features.Baked)
            shader.SetBakeTexture(bakeTexture);
        else if (features.Field)
            shader.SetBakeTexture(fieldTexture);
        built[features.Key] = shader;
        return shader;
    }

    /// <summary>
    /// Compiles every build a surface may ask for under this look, unless the look is the one prepared last: seen in
    /// the window with <paramref name="window"/>, with and without highlights, with room for every count of lights up
    /// to <paramref name="mostLights"/>, reading the field of still light or not (only when <paramref name="field"/>);
    /// in a picture a camera takes, or by a surface that takes neither lamps nor shadow, with <paramref name="picture"/>
    /// (matte, no lamps); each with and without a texture, reading the ground's light map or not (only when
    /// <paramref name="baked"/>).
    /// </summary>
    public void Prepare(LitFeatures window, LitFeatures picture, bool baked, bool field, int mostLights)
    {
        var look = (window.Key, picture.Key, baked, field, mostLights);
        if (look == prepared)
            return;
        prepared = look;
        var before = built.Count;
        var clock = Stopwatch.StartNew();
        preparing = true;
        var kinds = baked ? 8 : 4;
        foreach (var lights in CameraShaders.LightRooms)
        {
            for (var kind = 0; kind < kinds; kind++)
                Get(window with { Lights = lights, Specular = (kind & 2) != 0, Textured = (kind & 1) != 0, Baked = (kind & 4) != 0 });
            for (var kind = 0; field && kind < 4; kind++)
                Get(window with { Lights = lights, Specular = (kind & 2) != 0, Textured = (kind & 1) != 0, Field = true });
            if (lights >= mostLights)
                break;
        }
        for (var kind = 0; kind < kinds; kind++)
            Get(picture with { Lights = 0, Specular = false, Textured = (kind & 1) != 0, Baked = (kind & 4) != 0 });
        preparing = false;
        Log.Debug($"Lighting builds for the look: {built.Count - before} compiled in {clock.Elapsed.TotalMilliseconds:F0} ms, {built.Count} held");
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

    /// <summary>Sets the field of still light the builds that read it sample (slot 2).</summary>
    public void SetFieldTexture(Raylib_cs.Texture2D texture)
    {
        fieldTexture = texture;
        foreach (var shader in built.Values)
            if (shader.Features.Field)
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
