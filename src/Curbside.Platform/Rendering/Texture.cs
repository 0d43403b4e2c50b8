namespace Curbside.Platform.Rendering;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum FilterMode
{
    /// <summary>Nearest pixel (crisp, blocky).</summary>
    Point,
    /// <summary>Blend of the four nearest pixels of the mip level nearest the size on screen (the default).</summary>
    Bilinear,
    /// <summary>Bilinear, also blended between the two nearest mip levels (smoother far away, twice the reads).</summary>
    Trilinear,
}

/// <summary>What happens outside 0..1 texture coordinates.</summary>
public enum TextureWrapMode
{
    /// <summary>The texture tiles.</summary>
    Repeat,
    /// <summary>The edge pixels stretch.</summary>
    Clamp,
}

/// <summary>An image the renderer can sample.</summary>
public abstract class Texture
{
    static int nextId;

    /// <summary>Creates a texture of the given size.</summary>
    protected Texture(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Name = name;
        Width = width;
        Height = height;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>A number unique to this texture in the process (the desktop caches its GPU copy by it).</summary>
    public int Id { get; }

    /// <summary>Name for the log.</summary>
    public string Name { get; set; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Sampling between pixels.</summary>
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Sampling outside the image.</summary>
    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Repeat;

    /// <summary>The name.</summary>
    public override string ToString() => Name;
}
