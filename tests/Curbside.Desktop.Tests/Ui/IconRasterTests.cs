/*
 * Paints icons into byte buffers and compares single pixels with the shapes they come from. Paint
 * makes the two buffers that IconRaster fills, one for added colour and coverage and one for the
 * tint's share, and Pixel reads both at one place. The game's icons are checked against their
 * shapes' distances, a made-up icon against exact values.
 */
using System.Numerics;
using Curbside.Desktop.Ui;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI.Icons;
using Curbside.Ui.Icons;

namespace Curbside.Desktop.Tests.Ui;

public sealed class IconRasterTests
{
    public static TheoryData<string, int> GameIconSizes()
    {
        var data = new TheoryData<string, int>();
        foreach (var icon in GameIcons.All)
            foreach (var side in new[] { 16, 48, 130 })
                data.Add(icon.Name, side);
        return data;
    }

    [Theory]
    [MemberData(nameof(GameIconSizes))]
    public void Every_game_icon_paints_its_shapes_and_nothing_else(string name, int side)
    {
        // Cases carry the icon's name rather than the icon, so names must be unique or Single
        // throws.
        var icon = GameIcons.All.Single(i => i.Name == name);
        var (cover, _) = Paint(icon, side);

        var painted = 0;
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var alpha = cover[(y * side + x) * 4 + 3];
                if (alpha > 0)
                    painted++;
                // A pixel a whole pixel inside a shape is covered; one a whole pixel clear of every shape is empty.
                var nearest = icon.Shapes.Min(s => s.Distance(new Vector2((x + 0.5f) / side, (y + 0.5f) / side))) * side;
                // Shapes are measured in units of the icon's side, from the pixel's centre, and
                // scaled to pixels. Between -1 and 1 the edge may cover a pixel partly, so nothing
                // is claimed there.
                if (nearest < -1f)
                    Assert.True(alpha == 255, $"{name} at {side} px: pixel ({x}, {y}) lies inside a shape but has coverage {alpha}");
                else if (nearest > 1f)
                    Assert.True(alpha == 0, $"{name} at {side} px: pixel ({x}, {y}) lies outside every shape but has coverage {alpha}");
            }
        }
        // At 16 px that is 12 to 255 of 256 pixels: neither nearly empty nor a filled square.
        Assert.InRange(painted, side * side / 20, side * side - 1);
    }

    [Fact]
    public void Shapes_are_painted_back_to_front_with_their_own_paint()
    {
        // A tinted square with a fixed red dot on it, and a tint-darkened bar over the dot's right half.
        var icon = new Icon("test",
            new IconRoundedRect(0f, 0f, 1f, 1f),
            new IconCircle(new Vector2(0.5f, 0.5f), 0.3f) { Paint = IconPaint.Fixed(new Color(1f, 0f, 0f)) },
            new IconRoundedRect(0.5f, 0.4f, 0.5f, 0.2f) { Paint = IconPaint.Shade(0.5f) });

        var (cover, tint) = Paint(icon, 40);

        // Pixel (2, 2) lies on the bare square and takes the full tint. Pixel (15, 20) has its
        // centre at (0.39, 0.51), on the dot but left of the bar, so it is red with no tint. Pixel
        // (30, 20), at (0.76, 0.51), is on both; the bar comes later and replaces the red with
        // half the tint, 128.
        Assert.Equal((0, 0, 0, 255, 255), Pixel(cover, tint, 40, 2, 2));
        Assert.Equal((255, 0, 0, 255, 0), Pixel(cover, tint, 40, 15, 20));
        Assert.Equal((0, 0, 0, 255, 128), Pixel(cover, tint, 40, 30, 20));
    }

    [Fact]
    public void Too_small_a_buffer_is_refused()
    {
        // Holds 400 bytes at four per pixel, while a side of 11 needs 484.
        var small = new byte[10 * 10 * IconRaster.BytesPerPixel];

        Assert.Throws<ArgumentException>(() => IconRaster.Paint(GameIcons.Star, 11, small, small));
    }

    static (byte[] Cover, byte[] Tint) Paint(Icon icon, int side)
    {
        var cover = new byte[side * side * IconRaster.BytesPerPixel];
        var tint = new byte[cover.Length];
        IconRaster.Paint(icon, side, cover, tint);
        return (cover, tint);
    }

    /// <summary>The added red, green and blue, the coverage and the tint's share at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    static (int, int, int, int, int) Pixel(byte[] cover, byte[] tint, int side, int x, int y)
    {
        // Rows follow one another from the top, and both buffers share the same layout, so one
        // offset serves for both.
        var at = (y * side + x) * IconRaster.BytesPerPixel;
        return (cover[at], cover[at + 1], cover[at + 2], cover[at + 3], tint[at]);
    }
}
