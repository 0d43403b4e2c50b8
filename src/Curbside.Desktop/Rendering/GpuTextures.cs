using Raylib_cs;
using Model = Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>The GPU copies of textures and render targets, made on first use and refreshed when a texture's pixels change.</summary>
sealed class GpuTextures : IDisposable
{
    readonly Dictionary<int, (Texture2D Texture, int Version)> textures = [];
    readonly Dictionary<int, RenderTargetPair> targets = [];

    /// <summary>Creates the table with its 1 × 1 white texture.</summary>
    public unsafe GpuTextures()
    {
        var image = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
        White = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>A white pixel, sampled where a material has no texture.</summary>
    public Texture2D White { get; }

    /// <summary>The texture to sample for <paramref name="texture"/> (white for none).</summary>
    public Texture2D Get(Model.Texture? texture) => texture switch
    {
        Model.Texture2D pixels => Get(pixels),
        Model.RenderTexture target => GetTarget(target).Shown,
        _ => White,
    };

    /// <summary>The GPU buffers of <paramref name="target"/>.</summary>
    public RenderTargetPair GetTarget(Model.RenderTexture target)
    {
        if (targets.TryGetValue(target.Id, out var gpu))
            return gpu;
        gpu = new RenderTargetPair(target.Width, target.Height, target.FilterMode == Model.FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        targets[target.Id] = gpu;
        return gpu;
    }

    /// <summary>Starts a frame: every render texture shows what was drawn into it last.</summary>
    public void BeginFrame()
    {
        foreach (var target in targets.Values)
            target.BeginFrame();
    }

    /// <summary>Frees every GPU texture.</summary>
    public void Dispose()
    {
        foreach (var (texture, _) in textures.Values)
            Raylib.UnloadTexture(texture);
        foreach (var target in targets.Values)
            target.Dispose();
        Raylib.UnloadTexture(White);
        textures.Clear();
        targets.Clear();
    }

    unsafe Texture2D Get(Model.Texture2D source)
    {
        if (textures.TryGetValue(source.Id, out var entry))
        {
            if (entry.Version == source.Version)
                return entry.Texture;
            fixed (byte* pixels = source.Pixels)
                Raylib.UpdateTexture(entry.Texture, pixels);
            var refreshed = entry.Texture;
            if (source.FilterMode != Model.FilterMode.Point)
                Raylib.GenTextureMipmaps(ref refreshed);
            textures[source.Id] = (refreshed, source.Version);
            return refreshed;
        }
        var image = new Image
        {
            Width = source.Width,
            Height = source.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
            Data = Raylib.MemAlloc((uint)source.Pixels.Length),
        };
        source.Pixels.CopyTo(new Span<byte>(image.Data, source.Pixels.Length));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        SetFilter(ref texture, source.FilterMode);
        Raylib.SetTextureWrap(texture, source.WrapMode == Model.TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
        textures[source.Id] = (texture, source.Version);
        return texture;
    }

    /// <summary>
    /// Point: the nearest pixel. Bilinear: four pixels blended, from the mip level nearest the pixel's size on screen
    /// (half the texture reads of trilinear, which software rasterisers feel on every pixel). Trilinear: also blended
    /// between the two nearest levels, with anisotropic filtering where the GPU has it.
    /// </summary>
    static void SetFilter(ref Texture2D texture, Model.FilterMode mode)
    {
        if (mode == Model.FilterMode.Point)
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
            return;
        }
        Raylib.GenTextureMipmaps(ref texture);
        if (mode == Model.FilterMode.Trilinear)
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_FILTER_ANISOTROPIC, 8);
            return;
        }
        Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MIN_FILTER, (int)TextureFilters.LinearMipNearest);
        Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MAG_FILTER, (int)TextureFilters.Linear);
    }
}
