using Curbside.Platform.Diagnostics;
using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>A square depth texture with the framebuffer that draws into it.</summary>
sealed class DepthTarget : IDisposable
{
    readonly uint colorTexture;

    /// <summary>Creates a target of <paramref name="size"/> × <paramref name="size"/> texels; with <paramref name="compare"/> the GPU compares depth when it is sampled, where it can.</summary>
    public DepthTarget(int size, bool compare)
    {
        Framebuffer = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(Framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(Framebuffer))
        {
            unsafe
            {
                colorTexture = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedR8G8B8A8, 1);
            }
            Rlgl.FramebufferAttach(Framebuffer, colorTexture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        }
        IsValid = Rlgl.FramebufferComplete(Framebuffer);
        if (!IsValid)
            Log.Warning("A shadow map framebuffer is incomplete; shadows are off.");
        Depth = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(depth, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        Compares = compare && IsValid && DepthCompare.Enable(depth);
    }

    /// <summary>The framebuffer.</summary>
    public uint Framebuffer { get; }

    /// <summary>The depth texture.</summary>
    public Texture2D Depth { get; }

    /// <summary>Whether the GPU accepted the framebuffer.</summary>
    public bool IsValid { get; }

    /// <summary>Whether the GPU compares depth when the texture is sampled (one filtered lookup gives the blended result of four texels).</summary>
    public bool Compares { get; }

    /// <summary>Frees the framebuffer and its textures (unloading the framebuffer frees its depth texture).</summary>
    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(Framebuffer);
        if (colorTexture != 0)
            Rlgl.UnloadTexture(colorTexture);
    }
}
