using System.Numerics;
using Curbside.Platform.UI.Icons;
using Raylib_cs;

namespace Curbside.Desktop.Ui;

/// <summary>
/// The icons as they are drawn, each painted once per pixel size into a pair of textures and reused from then on.
/// Icons under 64 pixels are painted at their own size, so they can be drawn texel for pixel; larger sizes are rounded
/// up to 32 steps per octave so that an icon that grows or shrinks in an animation is painted a handful of times, not
/// every frame. When the textures are full they are emptied and refilled as icons are drawn.
/// </summary>
public sealed unsafe class IconAtlas : IDisposable
{
    /// <summary>Width and height of the atlas textures.</summary>
    public const int Size = 1024;

    /// <summary>Largest side an icon is painted at; larger icons are drawn from this one, stretched.</summary>
    public const int MaxSide = 384;

    const int StepsPerOctave = 32;

    /// <summary>Pictures the atlas makes room for at once, so that an icon painted at a new size mid-drive finds its place without the index growing.</summary>
    const int PlacesRoom = 512;

    readonly AtlasPacker packer = new(Size, Size, 1);
    readonly Dictionary<(Icon Icon, int Side), Vector4> places = new(PlacesRoom);
    readonly byte[] cover = new byte[MaxSide * MaxSide * IconRaster.BytesPerPixel];
    readonly byte[] tint = new byte[MaxSide * MaxSide * IconRaster.BytesPerPixel];
    readonly Action beforeEmptying;
    Texture2D coverTexture;
    Texture2D tintTexture;

    /// <summary>Makes the two atlas textures; <paramref name="beforeEmptying"/> runs before a full atlas is emptied (draw what uses it).</summary>
    public IconAtlas(Action beforeEmptying)
    {
        this.beforeEmptying = beforeEmptying;
        coverTexture = Blank();
        tintTexture = Blank();
    }

    /// <summary>The texture of added colour and coverage.</summary>
    public uint CoverTexture => coverTexture.Id;

    /// <summary>The texture of the tint's share.</summary>
    public uint TintTexture => tintTexture.Id;

    /// <summary>Icons painted since the atlas was made (a figure for benchmarks).</summary>
    public int Painted { get; private set; }

    /// <summary>The side, in pixels, at which an icon shown <paramref name="pixels"/> wide is painted.</summary>
    public static int PaintedSide(float pixels)
    {
        if (!float.IsFinite(pixels) || pixels <= 1f)
            return 1;
        var side = (int)MathF.Min(MathF.Ceiling(pixels), MaxSide);
        var step = Math.Max(1, (1 << BitOperations.Log2((uint)side)) / StepsPerOctave);
        return Math.Min((side + step - 1) / step * step, MaxSide);
    }

    /// <summary>Where <paramref name="icon"/> shown <paramref name="pixels"/> wide lies in the atlas (u0, v0, u1, v1), painting it first if needed.</summary>
    public Vector4 Place(Icon icon, float pixels)
    {
        var side = PaintedSide(pixels);
        if (places.TryGetValue((icon, side), out var place))
            return place;
        if (!packer.TryPlace(side, side, out var left, out var top))
        {
            beforeEmptying();
            places.Clear();
            packer.Clear();
            packer.TryPlace(side, side, out left, out top);
        }
        IconRaster.Paint(icon, side, cover, tint);
        fixed (byte* data = cover)
            Rlgl.UpdateTexture(coverTexture.Id, left, top, side, side, PixelFormat.UncompressedR8G8B8A8, data);
        fixed (byte* data = tint)
            Rlgl.UpdateTexture(tintTexture.Id, left, top, side, side, PixelFormat.UncompressedR8G8B8A8, data);
        Painted++;
        place = new Vector4(left, top, left + side, top + side) / Size;
        places[(icon, side)] = place;
        return place;
    }

    /// <summary>Frees the textures.</summary>
    public void Dispose()
    {
        Raylib.UnloadTexture(coverTexture);
        Raylib.UnloadTexture(tintTexture);
    }

    static Texture2D Blank()
    {
        var image = Raylib.GenImageColor(Size, Size, Color.Blank);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
