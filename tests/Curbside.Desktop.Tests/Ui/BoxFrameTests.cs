/*
 * Checks how a rounded box is cut into rectangular parts, some of them marked as lying wholly
 * inside the outline. One test shows that the parts tile the box and that inside parts stay clear
 * of the smoothed edge, measured by InsideBy; the other lists boxes that Cut turns down by
 * returning false.
 */
using System.Numerics;
using Curbside.Desktop.Ui;

namespace Curbside.Desktop.Tests.Ui;

public sealed class BoxFrameTests
{
    // Boxes as the menus draw them: sharp and rounded, wide and tall, with the smoothing a pixel wide at two scales.
    [Theory]
    [InlineData(240f, 133f, 19f, 1f, 1f)]
    [InlineData(240f, 133f, 0f, 1f, 1f)]
    [InlineData(60f, 300f, 12f, 0.5f, 0.75f)]
    [InlineData(30f, 30f, 14f, 0.1f, 0.1f)]
    public void The_parts_cover_the_box_once_and_the_insides_keep_clear_of_every_smoothed_edge(float width, float height, float radius, float edgeX, float edgeY)
    {
        var size = new Vector2(width, height);
        Span<BoxFrame.Part> parts = stackalloc BoxFrame.Part[BoxFrame.Parts];

        Assert.True(BoxFrame.Cut(size, radius, new Vector2(edgeX, edgeY), parts));

        var area = 0f;
        foreach (var part in parts)
        {
            Assert.True(part.Min.X >= 0f && part.Min.Y >= 0f && part.Max.X <= width && part.Max.Y <= height, $"{part} leaves the box");
            area += (part.Max.X - part.Min.X) * (part.Max.Y - part.Min.Y);
        }
        // With no part leaving the box and no two overlapping, a matching total area proves there
        // are no holes.
        Assert.Equal(width * height, area, width * height * 1e-5f);
        for (var i = 0; i < parts.Length; i++)
            for (var j = i + 1; j < parts.Length; j++)
                Assert.False(Overlap(parts[i], parts[j]), $"{parts[i]} and {parts[j]} overlap");
        var rounding = Math.Min(radius, Math.Min(width, height) / 2f);
        foreach (var part in parts)
        {
            if (!part.Inside)
                continue;
            // The region clear of the smoothing is convex, so a rectangle lies in it once its four
            // corners do.
            foreach (var corner in (Vector2[])[part.Min, part.Max, new(part.Min.X, part.Max.Y), new(part.Max.X, part.Min.Y)])
                Assert.True(InsideBy(corner, size, rounding, edgeX, edgeY), $"{corner} of an inside part is within the smoothing of the outline");
        }
    }

    /// <summary>
    /// Two radii of 10 use up a side of 20, two edges of 1 use up a height of 2, and a width of 0
    /// leaves nothing to cut.
    /// </summary>
    [Theory]
    [InlineData(20f, 20f, 10f)]
    [InlineData(200f, 2f, 0f)]
    [InlineData(0f, 50f, 5f)]
    public void A_box_whose_corners_meet_is_not_cut(float width, float height, float radius)
    {
        Span<BoxFrame.Part> parts = stackalloc BoxFrame.Part[BoxFrame.Parts];

        Assert.False(BoxFrame.Cut(new Vector2(width, height), radius, Vector2.One, parts));
    }

    /// <summary>
    /// The small slack lets neighbouring parts share an edge without counting as overlapping.
    /// </summary>
    static bool Overlap(BoxFrame.Part a, BoxFrame.Part b)
        => a.Min.X < b.Max.X - 1e-4f && b.Min.X < a.Max.X - 1e-4f && a.Min.Y < b.Max.Y - 1e-4f && b.Min.Y < a.Max.Y - 1e-4f;

    /// <summary>Whether a point lies inside the rounded box at least the smoothing's width from its outline.</summary>
    static bool InsideBy(Vector2 point, Vector2 size, float radius, float edgeX, float edgeY)
    {
        var edge = Math.Min(edgeX, edgeY);
        var half = size / 2f;
        // Signed distance to the outline, negative inside. For the centre of a 60 x 300 box with
        // radius 12, q is (-18, -138), so the distance is -18 - 12 = -30: the way to the nearest
        // side.
        var q = Vector2.Abs(point - half) - half + new Vector2(radius);
        var distance = Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0f) - radius;
        return distance <= -edge + 1e-4f;
    }
}
