using Raylib_cs;
using Texture2D = Raylib_cs.Texture2D;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// A texture of light worked out on the CPU: RGB floats (linear light), filtered bilinearly and clamped at its edges,
/// made and freed through the functions it is given (the GPU's, or a test's stand-in), at most one at a time.
/// </summary>
sealed unsafe class LightTexture(Func<nint, int, int, uint> load, Action<uint> unload)
{
    Texture2D texture;

    /// <summary>One the GPU holds.</summary>
    public LightTexture()
        : this(Upload, Rlgl.UnloadTexture)
    {
    }

    /// <summary>Whether a texture is held.</summary>
    public bool IsLoaded => texture.Id != 0;

    /// <summary>The texture held (none when <see cref="IsLoaded"/> is false).</summary>
    public Texture2D Texture => texture;

    /// <summary>Replaces the texture by one of <paramref name="width"/> × <paramref name="height"/> texels from <paramref name="rgb"/>; returns whether it was made.</summary>
    public bool Load(float[] rgb, int width, int height)
    {
        Free();
        fixed (float* data = rgb)
            texture = new Texture2D
            {
                Id = load((nint)data, width, height),
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR32G32B32,
            };
        if (texture.Id == 0)
            texture = default;
        return IsLoaded;
    }

    /// <summary>Frees the texture, if one is held.</summary>
    public void Free()
    {
        if (texture.Id != 0)
            unload(texture.Id);
        texture = default;
    }

    /// <summary>Makes the GPU texture from <paramref name="width"/> × <paramref name="height"/> RGB floats at <paramref name="data"/>: bilinear, clamped.</summary>
    static uint Upload(nint data, int width, int height)
    {
        var id = Rlgl.LoadTexture((void*)data, width, height, PixelFormat.UncompressedR32G32B32, 1);
        if (id == 0)
            return 0;
        var made = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR32G32B32 };
        Raylib.SetTextureFilter(made, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(made, TextureWrap.Clamp);
        return id;
    }
}
