/*
 * Checks how a wanted icon size becomes the whole side it is painted at: rounded up, in coarser
 * steps as icons grow, and kept between 1 and MaxSide.
 */
using Curbside.Desktop.Ui;

namespace Curbside.Desktop.Tests.Ui;

public sealed class IconAtlasSizeTests
{
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(float.NaN, 1)]
    [InlineData(float.PositiveInfinity, 1)]
    [InlineData(1.5f, 2)]
    [InlineData(36.8f, 37)]
    [InlineData(63f, 63)]
    [InlineData(64.2f, 66)]
    [InlineData(173.3f, 176)]
    [InlineData(383f, IconAtlas.MaxSide)]
    [InlineData(5000f, IconAtlas.MaxSide)]
    public void Small_icons_are_painted_at_their_own_size_and_large_ones_in_a_few_steps(float pixels, int painted)
        => Assert.Equal(painted, IconAtlas.PaintedSide(pixels));

    [Fact]
    public void An_icon_growing_pixel_by_pixel_is_painted_a_few_times_per_octave()
    {
        // The 128 sizes from 129 to 256 share 32 painted sides, four to a side: 173.3 goes up to
        // 176.
        var sides = Enumerable.Range(129, 128).Select(p => IconAtlas.PaintedSide(p)).Distinct().ToList();

        Assert.Equal(32, sides.Count);
        Assert.All(Enumerable.Range(1, IconAtlas.MaxSide), p => Assert.InRange(IconAtlas.PaintedSide(p), p, IconAtlas.MaxSide));
    }
}
