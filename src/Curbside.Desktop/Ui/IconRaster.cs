using System.Numerics;
using Curbside.Platform.UI.Icons;

namespace Curbside.Desktop.Ui;

/// <summary>
/// Paints an icon's shapes into a square of pixels, back to front, each edge smoothed from the shape's distance to
/// its outline. The picture is kept in two premultiplied layers so that one painting serves every tint: the colour
/// a pixel adds whatever the tint is (RGB) with its coverage (A), and the share of the tint it takes (R).
/// </summary>
public static class IconRaster
{
    /// <summary>Bytes per pixel of each layer.</summary>
    public const int BytesPerPixel = 4;

    /// <summary>
    /// Paints <paramref name="icon"/> at <paramref name="side"/> × <paramref name="side"/> pixels into
    /// <paramref name="cover"/> and <paramref name="tint"/> (RGBA rows, top row first).
    /// </summary>
    public static void Paint(Icon icon, int side, Span<byte> cover, Span<byte> tint)
    {
        var length = side * side * BytesPerPixel;
        if (side <= 0 || cover.Length < length || tint.Length < length)
            throw new ArgumentException($"Room for {side} × {side} pixels is needed.");
        var shapes = icon.Shapes;
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var point = new Vector2((x + 0.5f) / side, (y + 0.5f) / side);
                var share = 0f;
                var added = Vector3.Zero;
                var alpha = 0f;
                for (var s = 0; s < shapes.Count; s++)
                {
                    var coverage = Math.Clamp(0.5f - shapes[s].Distance(point) * side, 0f, 1f);
                    if (coverage <= 0f)
                        continue;
                    var paint = shapes[s].Paint;
                    var keep = 1f - coverage;
                    share = paint.TintShare * coverage + share * keep;
                    added = new Vector3(paint.AddedR, paint.AddedG, paint.AddedB) * coverage + added * keep;
                    alpha = coverage + alpha * keep;
                }
                var at = (y * side + x) * BytesPerPixel;
                cover[at] = ToByte(added.X);
                cover[at + 1] = ToByte(added.Y);
                cover[at + 2] = ToByte(added.Z);
                cover[at + 3] = ToByte(alpha);
                var shareByte = ToByte(share);
                tint[at] = shareByte;
                tint[at + 1] = shareByte;
                tint[at + 2] = shareByte;
                tint[at + 3] = ToByte(alpha);
            }
        }
    }

    static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
