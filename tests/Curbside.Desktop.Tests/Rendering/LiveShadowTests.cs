using Curbside.Desktop.Rendering;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>The bookkeeping of the two live shadow maps: which one lighting samples, which one is drawn, and where movers left marks to mend.</summary>
public sealed class LiveShadowTests
{
    [Theory]
    // sampled, version of map 0, of map 1, version of the shadow now -> sampled, drawn
    [InlineData(0, 0, 0, 1, 0, 0)] // nothing drawn yet: drawn and sampled at once
    [InlineData(0, 4, 3, 5, 0, 1)] // the sampled map is behind: the other is drawn, the sampled one stays
    [InlineData(0, 4, 5, 6, 1, 0)] // the other was drawn last frame: it is sampled now, and the first one drawn
    [InlineData(0, 6, 5, 6, 0, -1)] // the sampled map is current: nothing is drawn
    [InlineData(1, 6, 6, 6, 1, -1)] // both current: the sampled one stays and nothing is drawn
    [InlineData(1, 3, 0, 4, 0, 1)] // after a scene change only one map shows anything: that one is sampled
    public void Lighting_samples_the_newer_map_while_the_other_is_drawn(int sampled, int version0, int version1, int version, int expectedSampled, int expectedDrawn)
    {
        var (nowSampled, drawn) = SunShadow.Pick(sampled, version0, version1, version);

        Assert.Equal((expectedSampled, expectedDrawn), (nowSampled, drawn));
        Assert.True(drawn != nowSampled || (nowSampled == 0 ? version0 : version1) == 0, "a map that shows a shadow is never drawn in the frame that samples it");
    }

    [Fact]
    public void A_frame_of_driving_never_draws_the_map_it_samples_and_a_still_scene_stops_drawing()
    {
        var versions = new int[2];
        var sampled = 0;
        var drawnAndSampled = 0;
        var draws = 0;
        for (var frame = 1; frame <= 20; frame++)
        {
            var version = Math.Min(frame, 10); // the shadow changes every frame up to frame 10, then stands still
            (sampled, var drawn) = SunShadow.Pick(sampled, versions[0], versions[1], version);
            if (drawn < 0)
                continue;
            draws++;
            if (drawn == sampled)
                drawnAndSampled++;
            versions[drawn] = version;
        }

        Assert.Equal(1, drawnAndSampled);
        Assert.Equal(10, draws);
        Assert.Equal(10, versions[sampled]);
    }

    [Fact]
    public void Marks_that_touch_fold_into_one_rectangle_and_the_others_stay_apart()
    {
        var state = new LiveShadowState();
        state.Mark(new TexelRect(10, 10, 5, 5));
        state.Mark(new TexelRect(15, 12, 4, 4)); // touches the first along its right edge
        state.Mark(new TexelRect(100, 100, 2, 2));
        state.Mark(default); // empty: nothing to mend

        Assert.Equal([TexelRect.FromMinMax(10, 10, 19, 16), new TexelRect(100, 100, 2, 2)], state.Marked.ToArray());
        state.ClearMarks();
        Assert.True(state.Marked.IsEmpty);
    }

    [Theory]
    [InlineData(-5, -5, 10, 10, 0, 0, 5, 5)]
    [InlineData(2040, 10, 20, 20, 2040, 10, 8, 20)]
    [InlineData(3000, 10, 20, 20, 0, 0, 0, 0)]
    public void A_footprint_is_clipped_to_the_map(int x, int y, int width, int height, int clippedX, int clippedY, int clippedWidth, int clippedHeight)
    {
        Assert.Equal(new TexelRect(clippedX, clippedY, clippedWidth, clippedHeight), new TexelRect(x, y, width, height).ClipTo(2048));
    }
}
