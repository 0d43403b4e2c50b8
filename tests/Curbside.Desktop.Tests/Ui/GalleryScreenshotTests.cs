using Curbside.Desktop.Tests.Window;

namespace Curbside.Desktop.Tests.Ui;

/// <summary>Runs the built game in a real window under Xvfb, takes a screenshot of the widget gallery and reads it back.</summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class GalleryScreenshotTests
{
    // Points of the 1920×1080 gallery layout, in canvas units (y down from the top-left).
    static readonly (float X, float Y) PressMeButton = (66f, 225f);
    static readonly (float X, float Y) Background = (1500f, 1070f);
    static readonly (float X, float Y) WheelRimLeft = (1128f, 316f);
    static readonly (float X, float Y) ControlsPanel = (300f, 1000f);

    [ScreenTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_gallery_draws_its_widgets_at_any_window_size(int width, int height)
    {
        var image = GameScreenshot.Take("ui-gallery", seconds: null, width, height, screen: (1920, 1080));

        var scale = width / 1920f;
        AssertNear((250, 153, 31), Sample(image, PressMeButton, scale), "the Press me button");
        AssertNear((15, 18, 26), Sample(image, Background, scale), "the background");
        AssertNear((245, 245, 250), Sample(image, WheelRimLeft, scale), "the steering wheel's rim");
        AssertNear((29, 34, 50), Sample(image, ControlsPanel, scale), "the controls panel");
    }

    static (byte R, byte G, byte B) Sample(PngImage image, (float X, float Y) point, float scale)
        => image[(int)(point.X * scale), (int)(point.Y * scale)];

    static void AssertNear((int R, int G, int B) expected, (byte R, byte G, byte B) actual, string what)
    {
        var distance = Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B);
        Assert.True(distance <= 24, $"{what} should be about RGB{expected} but is RGB{actual}");
    }
}
