/*
 * Checks the geometry and colours behind vector icons. One table holds a sample of each shape, and
 * the theory looks a shape up by name and compares its signed distance at a point with a value
 * worked out by hand. The other tests cover the arguments that constructors reject and how a paint
 * combines with a tint.
 */
using System.Numerics;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI.Icons;

namespace Curbside.Platform.Tests.UI;

public sealed class IconShapeTests
{
    static readonly Dictionary<string, IconShape> Shapes = new()
    {
        ["circle"] = new IconCircle(new Vector2(0.5f, 0.5f), 0.25f),
        ["ring"] = new IconRing(new Vector2(0.5f, 0.5f), 0.2f, 0.4f),
        ["rounded rect"] = new IconRoundedRect(0.1f, 0.2f, 0.8f, 0.4f, 0.1f),
        // An L: the notch at the top right is outside although it lies between the corners.
        ["polygon"] = new IconPolygon(new(0.1f, 0.1f), new(0.4f, 0.1f), new(0.4f, 0.6f), new(0.9f, 0.6f), new(0.9f, 0.9f), new(0.1f, 0.9f)),
        ["line"] = new IconLine(new Vector2(0.2f, 0.5f), new Vector2(0.8f, 0.5f), 0.1f),
        // The upper half of a ring: 180° (pointing left) turning clockwise on screen over the top to 360°.
        ["arc"] = new IconArc(new Vector2(0.5f, 0.5f), 0.3f, 0.4f, 180f, 360f),
    };

    /// <summary>
    /// The ring's centre lies in its hole, 0.2 from the inner edge, so it counts as outside. The
    /// rounded corner at (0.1, 0.2) is √0.02 ≈ 0.1414 from its arc's centre, less the radius 0.1.
    /// The line ends flat: 0.1 before its start measures 0.1, where a round cap would give 0.05.
    /// </summary>
    [Theory]
    [InlineData("circle", 0.5f, 0.5f, -0.25f)]
    [InlineData("circle", 0.5f, 0.95f, 0.2f)]
    [InlineData("ring", 0.5f, 0.5f, 0.2f)]
    [InlineData("ring", 0.8f, 0.5f, -0.1f)]
    [InlineData("ring", 0.5f, 1f, 0.1f)]
    [InlineData("rounded rect", 0.5f, 0.4f, -0.2f)]
    [InlineData("rounded rect", 0.5f, 0.1f, 0.1f)]
    [InlineData("rounded rect", 0.1f, 0.2f, 0.0414f)]
    [InlineData("polygon", 0.2f, 0.5f, -0.1f)]
    [InlineData("polygon", 0.7f, 0.3f, 0.3f)]
    [InlineData("polygon", 0.95f, 0.75f, 0.05f)]
    [InlineData("line", 0.5f, 0.5f, -0.05f)]
    [InlineData("line", 0.5f, 0.6f, 0.05f)]
    [InlineData("line", 0.1f, 0.5f, 0.1f)]
    [InlineData("arc", 0.5f, 0.15f, -0.05f)]
    [InlineData("arc", 0.15f, 0.5f, 0f)]
    [InlineData("arc", 0.15f, 0.55f, 0.05f)]
    [InlineData("arc", 0.5f, 0.5f, 0.3f)]
    public void Each_shape_measures_its_distance_to_the_outline_negative_inside(string shape, float x, float y, float expected)
    {
        Assert.Equal(expected, Shapes[shape].Distance(new Vector2(x, y)), 0.002f);
    }

    [Fact]
    public void Icons_and_polygons_refuse_to_be_empty()
    {
        Assert.Throws<ArgumentException>(() => new Icon("nothing"));
        // Two points enclose no area, so they are refused like an empty icon.
        Assert.Throws<ArgumentException>(() => new IconPolygon(Vector2.Zero, Vector2.One));
    }

    [Fact]
    public void A_paint_mixes_the_tint_share_with_its_added_colour_and_keeps_the_tint_alpha()
    {
        // For red, Shade(0.5) gives 0.8 × 0.5 = 0.4 and Lighten(0.5) gives 0.4 + 0.5 = 0.9. Fixed
        // drops the tint's colour but still takes its alpha of 0.5.
        var tint = new Color(0.8f, 0.4f, 0.2f, 0.5f);

        Assert.Equal(tint, IconPaint.Tint.Under(tint));
        Assert.Equal(new Color(0.4f, 0.2f, 0.1f, 0.5f), IconPaint.Shade(0.5f).Under(tint));
        Assert.Equal(new Color(0.9f, 0.7f, 0.6f, 0.5f), IconPaint.Lighten(0.5f).Under(tint));
        Assert.Equal(new Color(0f, 1f, 0f, 0.5f), IconPaint.Fixed(new Color(0f, 1f, 0f)).Under(tint));
    }
}
