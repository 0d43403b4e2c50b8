/*
 * Runs one scene of the game per screenshot and compares chosen pixels, or the mean brightness of
 * small rectangles, with what the scene should show there. GameScreenshot.Take starts the game
 * afresh for each picture and checks its size, by default 1280×720, which the fixed coordinates
 * here rely on. Colours are tested by wide margins rather than exact values, and measured numbers
 * go to the test output before the assertions so that a failure can be judged from them.
 */
using Xunit.Abstractions;

namespace Curbside.Desktop.Tests.Window;

/// <summary>What the window shows, read back from screenshots of the built game under Xvfb.</summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class WindowPictureTests(ITestOutputHelper output)
{
    [ScreenFact]
    public void The_box_scene_shows_a_red_box_in_the_middle_and_the_blue_ball_to_its_right()
    {
        var image = GameScreenshot.Take("test-box");
        var (r, g, b) = image[640, 380];
        Assert.True(r > 120 && g < 60 && b < 60, $"the middle should be the red box but is RGB({r}, {g}, {b})");
        var (r2, g2, b2) = image[880, 360];
        Assert.True(b2 > 120 && r2 < 80, $"the ball on the right (+X) should be blue but is RGB({r2}, {g2}, {b2}); is the picture mirrored?");
        var (r3, g3, b3) = image[640, 40];
        // The three channel differences are added up, so small deviations pass together: RGB(55,
        // 47, 70) is 4 + 4 + 6 = 14 away from (51, 51, 64).
        Assert.True(Math.Abs(r3 - 51) + Math.Abs(g3 - 51) + Math.Abs(b3 - 64) < 20, $"the top should be the camera's background colour but is RGB({r3}, {g3}, {b3})");
    }

    [ScreenFact]
    public void A_box_lit_at_its_corners_looks_like_the_same_box_lit_per_pixel()
    {
        var image = GameScreenshot.Take("test-box");
        var (r, g, b) = image[640, 380];
        var (r2, g2, b2) = image[400, 380];
        output.WriteLine($"Front faces: lit RGB({r}, {g}, {b}), lit at its corners RGB({r2}, {g2}, {b2})");
        // Checked before the comparison below, which looks at the red channel alone and would also
        // accept a grey face of equal red.
        Assert.True(r2 > 120 && g2 < 60 && b2 < 60, $"the box on the left should be red but is RGB({r2}, {g2}, {b2})");
        Assert.True(Math.Abs(r2 - r) < 16, $"the front faces of both red boxes take the same ambient and sun and should show the same red, but the left one is {r2} and the middle one {r}");
    }

    [ScreenFact]
    public void The_lot_at_night_is_darker_than_by_day()
    {
        var day = GameScreenshot.Take("showcase");
        var night = GameScreenshot.Take("showcase-night");
        var dayBrightness = GameScreenshot.Brightness(day, 0, 0, day.Width, day.Height);
        var nightBrightness = GameScreenshot.Brightness(night, 0, 0, night.Width, night.Height);
        output.WriteLine($"Mean brightness: day {dayBrightness:0.0}, night {nightBrightness:0.0}");
        // Night may reach at most 60% of the day's mean: with a day of 100 it must stay under 60,
        // and the next check keeps it above 3 so that an all-black picture fails.
        Assert.True(nightBrightness < dayBrightness * 0.6, $"night ({nightBrightness:0.0}) should be much darker than day ({dayBrightness:0.0})");
        Assert.True(nightBrightness > 3, "night should not be black: the lamps and headlights light the lot");
    }

    [ScreenFact]
    public void The_mirror_texture_shows_what_is_behind_the_camera_over_the_whole_view_and_the_wall_ahead_only_within_the_sight_and_a_corner_camera_its_own_picture()
    {
        var image = GameScreenshot.Take("test-mirror");
        // The probes at y 90 fall in the mirror's quarter, those at y 630 in the corner camera's
        // picture, and (960, 540) in the main view.
        var (r, g, b) = image[100, 90];
        Assert.True(r > 150 && g < 80 && b < 80, $"the mirror (top-left quarter) should show the red wall behind, but shows RGB({r}, {g}, {b})");
        var (r2, g2, b2) = image[960, 540];
        Assert.True(b2 > 150 && r2 < 80, $"the view ahead should show the blue wall, but shows RGB({r2}, {g2}, {b2})");
        var (r3, g3, b3) = image[560, 90];
        // The same green post proves the mirroring: it must show on the right here but on the left
        // in the corner camera's picture, so flipping either one fails.
        Assert.True(g3 > 150 && r3 < 80, $"the green post behind on the right should appear on the right of the mirror, as in a real mirror, but there is RGB({r3}, {g3}, {b3})");
        var (r4, g4, b4) = image[160, 400];
        // This point lies below the mirror at the left, where the background colour must remain;
        // blue here would mean the wall ahead was drawn outside the camera's sight.
        Assert.True(Math.Abs(r4 - 26) + Math.Abs(g4 - 26) + Math.Abs(b4 - 26) < 20, $"the wall ahead should be left out of the left quarter, outside the camera's sight, which should show its background colour, but shows RGB({r4}, {g4}, {b4})");
        var (r5, g5, b5) = image[200, 630];
        Assert.True(r5 > 150 && g5 < 80 && b5 < 80, $"the camera drawing into the bottom-left corner should show the red wall behind, but shows RGB({r5}, {g5}, {b5})");
        var (r6, g6, b6) = image[70, 630];
        Assert.True(g6 > 150 && r6 < 80, $"the green post behind on the right should appear on the left of the corner camera's picture, which is not mirrored, but there is RGB({r6}, {g6}, {b6})");
    }

    [ScreenFact]
    public void With_the_sun_casting_shadows_the_readout_panel_is_drawn_where_it_belongs()
    {
        // The drive-test scene's sun casts shadows; its readout panel sits in the top-left corner over the sky.
        var image = GameScreenshot.Take("drive-test");
        // Takes the mean over 40×20 pixels, so a few bright pixels of text in the panel do not
        // decide the result.
        var panel = GameScreenshot.Brightness(image, 250, 30, 40, 20);
        var sky = GameScreenshot.Brightness(image, 1180, 20, 60, 30);
        output.WriteLine($"Brightness: panel {panel:0.0}, top-right sky {sky:0.0}");
        Assert.True(panel < 90, $"the top-left should show the dark readout panel, but its brightness is {panel:0.0}");
        Assert.True(sky > 140, $"the top-right should be open sky, but its brightness is {sky:0.0}: is the panel drawn with the shadow pass's matrices?");
    }

    [ScreenFact]
    public void The_car_at_the_start_of_the_drive_test_casts_its_shadow_on_the_ground_and_the_sky_shows_above_the_horizon()
    {
        // Seen from the chase camera at the start, the car's shadow lies on the ground to its left.
        var image = GameScreenshot.Take("drive-test");
        // Both patches are 20×50 at the same height on the screen, one on either side of the car,
        // so they compare like ground with like.
        var shadowSide = GameScreenshot.Brightness(image, 525, 420, 20, 50);
        var sunnySide = GameScreenshot.Brightness(image, 740, 420, 20, 50);
        var sky = GameScreenshot.Brightness(image, 610, 30, 60, 20);
        output.WriteLine($"Brightness: ground left of the car {shadowSide:0.0}, right of it {sunnySide:0.0}, sky {sky:0.0}");
        // A ratio is used because only the contrast matters: with the sunny side at 120, the
        // shadow must stay below 84.
        Assert.True(shadowSide < sunnySide * 0.7, $"the ground left of the car ({shadowSide:0.0}) should lie in its shadow, darker than the sunny side ({sunnySide:0.0})");
        Assert.True(sky > 140, $"above the horizon the sky should show, but its brightness is {sky:0.0}");
    }
}
