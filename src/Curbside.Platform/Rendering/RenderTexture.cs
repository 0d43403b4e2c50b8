namespace Curbside.Platform.Rendering;

/// <summary>A texture a camera draws into (a rear-view mirror); the desktop holds the GPU side.</summary>
public sealed class RenderTexture : Texture
{
    /// <summary>Creates a render target of the given size in pixels.</summary>
    public RenderTexture(int width, int height, string name = "RenderTexture") : base(name, width, height)
    {
        FilterMode = FilterMode.Bilinear;
        WrapMode = TextureWrapMode.Clamp;
    }

    /// <summary>Frames the desktop has drawn into it (0 headless).</summary>
    public int FramesRendered { get; internal set; }

    /// <summary>Counts one frame drawn into the texture (called by the renderer).</summary>
    public void MarkRendered() => FramesRendered++;
}
