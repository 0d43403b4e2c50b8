using Raylib_cs;

namespace Curbside.Desktop.Rendering;

/// <summary>
/// The two GPU buffers of one render texture: a camera draws into one while the other, finished the frame before, is
/// what materials and overlays show. Sampling a target in the frame it is drawn makes a software rasteriser finish
/// all queued drawing at that point; showing last frame's picture lets the target be drawn while the rest of the frame
/// is prepared, at the cost of one frame of delay (the first drawing is shown at once, as there is nothing older).
/// </summary>
sealed class RenderTargetPair : IDisposable
{
    readonly RenderTexture2D[] buffers = new RenderTexture2D[2];
    int shown;
    int latest = -1;

    /// <summary>Creates both buffers at <paramref name="width"/> × <paramref name="height"/> with the given sampling.</summary>
    public RenderTargetPair(int width, int height, TextureFilter filter)
    {
        for (var i = 0; i < buffers.Length; i++)
        {
            buffers[i] = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(buffers[i].Texture, filter);
            Raylib.SetTextureWrap(buffers[i].Texture, TextureWrap.Clamp);
        }
    }

    /// <summary>Width of each buffer in pixels.</summary>
    public int Width => buffers[0].Texture.Width;

    /// <summary>Height of each buffer in pixels.</summary>
    public int Height => buffers[0].Texture.Height;

    /// <summary>Whether anything has been drawn into either buffer yet.</summary>
    public bool HasPicture => latest >= 0;

    /// <summary>The buffer shown now.</summary>
    public Texture2D Shown => buffers[shown].Texture;

    /// <summary>Starts a frame: what was drawn last is shown from now on.</summary>
    public void BeginFrame()
    {
        if (latest >= 0)
            shown = latest;
    }

    /// <summary>The buffer to draw into this frame: the one not shown, or the only one drawn yet when nothing was drawn before.</summary>
    public RenderTexture2D BeginDraw()
    {
        latest = latest < 0 ? shown : 1 - shown;
        return buffers[latest];
    }

    /// <summary>Frees both buffers.</summary>
    public void Dispose()
    {
        foreach (var buffer in buffers)
            Raylib.UnloadRenderTexture(buffer);
    }
}
