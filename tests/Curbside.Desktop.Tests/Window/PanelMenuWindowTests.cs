/*
 * Starts the game with the panel menu at two window sizes, takes a screenshot after 7 seconds and
 * probes it for the form's button, its name field and the dimmed bar behind.
 */
using Xunit.Abstractions;

namespace Curbside.Desktop.Tests.Window;

/// <summary>The panel menu in a real window: after the intro the main menu is in, with the first-run data form over it.</summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class PanelMenuWindowTests(ITestOutputHelper output)
{
    [ScreenTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_first_start_shows_the_data_form_over_the_main_menu_at_any_window_size(int width, int height)
    {
        var image = GameScreenshot.Take("New MainMenu", 7f, width, height, options: ["--menu", "panels", "--no-ads"]);
        // Probe points are written for a 1280×720 window; both sizes are 16:9, so one factor
        // serves both axes. At 1920 wide it is 1.5, moving the button's (712, 522) to (1068, 783).
        var scale = width / 1280f;
        var (r, g, b) = image[(int)(712 * scale), (int)(522 * scale)];
        output.WriteLine($"Save button RGB({r}, {g}, {b})");
        Assert.True(r > 200 && g is > 110 and < 200 && b < 110, $"the form's Save button should be orange but is RGB({r}, {g}, {b})");
        var (r2, g2, b2) = image[(int)(640 * scale), (int)(323 * scale)];
        Assert.True(r2 > 220 && g2 > 220 && b2 > 220, $"the name field should be light but is RGB({r2}, {g2}, {b2})");
        var bar = GameScreenshot.Brightness(image, (int)(500 * scale), (int)(690 * scale), (int)(200 * scale), (int)(20 * scale));
        Assert.True(bar < 40, $"the bottom bar behind the form should be dark and dimmed, but its brightness is {bar:0.0}");
    }
}
