using Curbside.Desktop.Tests.Window;
using Curbside.Scenes;

namespace Curbside.Desktop.Tests.Ui;

/// <summary>
/// The window draws interface elements in their order even where shapes and pictures go through different shaders: a
/// box drawn after a label hides it, small or large, and a label drawn after a box shows over it.
/// </summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class DrawOrderScreenshotTests
{
    [ScreenFact]
    public void Boxes_drawn_after_labels_hide_them_and_labels_drawn_after_boxes_show()
    {
        var image = GameScreenshot.Take(RenderTestScenes.UiOrder);
        var scale = image.Width / 1920f;

        var underSmall = Brightest(image, RenderTestScenes.UiOrderPlaces[0], 50f, scale);
        var underLarge = Brightest(image, RenderTestScenes.UiOrderPlaces[1], 190f, scale);
        var onTop = Brightest(image, RenderTestScenes.UiOrderPlaces[2], 190f, scale);

        Assert.True(underSmall < 20, $"the small box drawn after the first label should hide it, but a pixel there has brightness {underSmall:0}");
        Assert.True(underLarge < 20, $"the large box drawn after the second label should hide it, but a pixel there has brightness {underLarge:0}");
        Assert.True(onTop > 200, $"the third label, drawn after its box, should show white over it, but the brightest pixel there is {onTop:0}");
    }

    /// <summary>The brightness (0..255) of the brightest pixel in a square of <paramref name="side"/> canvas units about a place of the order scene.</summary>
    static double Brightest(PngImage image, System.Numerics.Vector2 place, float side, float scale)
    {
        var centerX = image.Width / 2f + place.X * scale;
        var centerY = image.Height / 2f - place.Y * scale;
        var half = side * 0.5f * scale;
        var brightest = 0.0;
        for (var y = (int)(centerY - half); y < (int)(centerY + half); y++)
        {
            for (var x = (int)(centerX - half); x < (int)(centerX + half); x++)
            {
                var (r, g, b) = image[x, y];
                brightest = Math.Max(brightest, 0.299 * r + 0.587 * g + 0.114 * b);
            }
        }
        return brightest;
    }
}
