using Raylib_cs;
using Model = Curbside.Platform.Rendering;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The GPU copies of textures and render targets, made on first use, refreshed when a texture's pixels change, and
/// freed when no object uses the texture after a scene change.
/// </summary>
sealed class GpuTextures : IDisposable
{
    readonly GpuCache<(Texture2D Texture, int Version)> textures = new(entry => Raylib.UnloadTexture(entry.Texture));
    readonly GpuCache<RenderTargetPair> targets = new(target => target.Dispose());

    /// <summary>Creates the table with its 1 × 1 white texture.</summary>
    public unsafe GpuTextures()
    {
        var image = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
        White = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Textures and render targets held (the white pixel aside).</summary>
    public int Count => textures.Count + targets.Count;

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
        if (targets.TryGet(target.Id, out var gpu))
            return gpu;
        gpu = new RenderTargetPair(target.Width, target.Height, target.FilterMode == Model.FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        targets.Set(target.Id, gpu);
        return gpu;
    }

    /// <summary>Starts a frame: every render texture shows what was drawn into it last.</summary>
    public void BeginFrame()
    {
        foreach (var target in targets.Values)
            target.BeginFrame();
    }

    /// <summary>Frees the textures and render targets not in <paramref name="kept"/>; returns how many went.</summary>
    public int KeepOnly(IReadOnlySet<int> kept) => textures.KeepOnly(kept) + targets.KeepOnly(kept);

    /// <summary>Frees every GPU texture.</summary>
    public void Dispose()
    {
        textures.Clear();
        targets.Clear();
        Raylib.UnloadTexture(White);
    }

    unsafe Texture2D Get(Model.Texture2D source)
    {
        if (textures.TryGet(source.Id, out var entry))
        {
            if (entry.Version == source.Version)
                return entry.Texture;
            fixed (byte* pixels = source.Pixels)
                Raylib.UpdateTexture(entry.Texture, pixels);
            var refreshed = entry.Texture;
            if (source.FilterMode != Model.FilterMode.Point)
                Raylib.GenTextureMipmaps(ref refreshed);
            textures.Set(source.Id, (refreshed, source.Version));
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
        textures.Set(source.Id, (texture, source.Version));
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
