using System.Numerics;
using Curbside.Desktop.Ui;

namespace Curbside.Desktop.Tests.Ui;

public sealed class PictureFootprintTests
{
    static ScreenBounds Box(float x, float y, float w, float h) => new(new Vector2(x, y), new Vector2(x + w, y + h));

    [Theory]
    // A button face drawn over a label added before it must wait for the label to be drawn.
    [InlineData(10f, 10f, 50f, 20f, true)]
    // Beside it, below it, or only touching its edge it can join the waiting shapes.
    [InlineData(200f, 10f, 50f, 20f, false)]
    [InlineData(0f, 40f, 300f, 20f, false)]
    [InlineData(100f, 0f, 30f, 30f, false)]
    // A sliver over one corner still counts.
    [InlineData(99f, 29f, 5f, 5f, true)]
    public void A_shape_is_covered_where_it_overlaps_a_waiting_picture(float x, float y, float w, float h, bool covered)
    {
        var footprint = new PictureFootprint();
        footprint.AddPicture(Box(0f, 0f, 100f, 30f));

        Assert.Equal(covered, footprint.CoveredByShape(Box(x, y, w, h)));
    }

    [Fact]
    public void Pictures_split_by_a_shape_keep_apart_so_the_gap_between_them_is_free()
    {
        var footprint = new PictureFootprint();
        footprint.AddPicture(Box(0f, 0f, 10f, 10f));
        Assert.False(footprint.CoveredByShape(Box(0f, 100f, 10f, 10f)));
        footprint.AddPicture(Box(90f, 0f, 10f, 10f));

        Assert.False(footprint.CoveredByShape(Box(40f, 0f, 20f, 10f)));
        Assert.True(footprint.CoveredByShape(Box(95f, 5f, 20f, 10f)));
    }

    [Fact]
    public void Once_drawn_the_pictures_cover_nothing()
    {
        var footprint = new PictureFootprint();
        footprint.AddPicture(Box(0f, 0f, 100f, 100f));
        footprint.Clear();

        Assert.False(footprint.CoveredByShape(Box(10f, 10f, 10f, 10f)));
    }
}
