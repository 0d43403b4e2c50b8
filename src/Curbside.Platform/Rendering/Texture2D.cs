namespace Curbside.Platform.Rendering;

/// <summary>A texture whose pixels the game writes (the procedural textures); call <see cref="Apply"/> after changing them.</summary>
public sealed class Texture2D : Texture
{
    readonly byte[] pixels;

    /// <summary>Creates a texture of transparent black pixels.</summary>
    public Texture2D(int width, int height, string name = "Texture") : base(name, width, height) => pixels = new byte[width * height * 4];

    /// <summary>The pixels as RGBA bytes, row by row from the top.</summary>
    public ReadOnlySpan<byte> Pixels => pixels;

    /// <summary>Goes up with every <see cref="Apply"/>; the desktop uploads a texture again when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>The pixel at column <paramref name="x"/> and row <paramref name="y"/> (0 at the top).</summary>
    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Sets the pixel at column <paramref name="x"/> and row <paramref name="y"/> (0 at the top).</summary>
    public void SetPixel(int x, int y, Color color)
    {
        var i = Index(x, y);
        pixels[i] = Color.ToByte(color.R);
        pixels[i + 1] = Color.ToByte(color.G);
        pixels[i + 2] = Color.ToByte(color.B);
        pixels[i + 3] = Color.ToByte(color.A);
    }

    /// <summary>Sets every pixel to <paramref name="color"/>.</summary>
    public void Fill(Color color)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                SetPixel(x, y, color);
    }

    /// <summary>Marks the pixels as changed so the renderer uploads them.</summary>
    public void Apply() => Version++;

    int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside {Width} × {Height}.");
        return (y * Width + x) * 4;
    }
}
