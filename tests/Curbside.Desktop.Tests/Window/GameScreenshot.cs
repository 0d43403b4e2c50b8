using System.Globalization;
using Curbside.Desktop.Tests.Processes;
using Curbside.Desktop.Tests.Ui;

namespace Curbside.Desktop.Tests.Window;

/// <summary>Runs the built game in a window under Xvfb with a scene and a screenshot, and reads the picture back.</summary>
static class GameScreenshot
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    /// <summary>
    /// Takes a screenshot of <paramref name="scene"/> in a window of <paramref name="width"/>×<paramref name="height"/> on a
    /// screen of <paramref name="screen"/> (the window's size unless given), after <paramref name="seconds"/> (the game's
    /// default when null), with any further <paramref name="options"/>; fails the test if the game does not write it. The
    /// picture and the run's data folder are deleted.
    /// </summary>
    public static PngImage Take(string scene, float? seconds = 0.5f, int width = 1280, int height = 720, (int Width, int Height)? screen = null, IReadOnlyList<string>? options = null)
    {
        using var scratch = new ScratchFolder("window");
        var shot = scratch.Combine($"{scene}.png");
        var (screenWidth, screenHeight) = screen ?? (width, height);
        var arguments = new List<string> { "--data-dir", scratch.Combine("data"), "--scene", scene, "--window", $"{width}x{height}", "--screenshot", shot };
        if (seconds is { } after)
            arguments.AddRange(["--screenshot-after", after.ToString(CultureInfo.InvariantCulture)]);
        arguments.AddRange(options ?? []);

        var run = GameProcess.Run(arguments, Timeout, VirtualScreen.XvfbRun!, "-a", "-s", $"-screen 0 {screenWidth}x{screenHeight}x24");

        Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}: {run.Errors}");
        Assert.True(File.Exists(shot), $"The game exited without writing its screenshot of {scene}: {run.Errors}");
        var image = PngImage.Read(shot);
        Assert.Equal((width, height), (image.Width, image.Height));
        return image;
    }

    /// <summary>Mean brightness (0..255) of the pixels in a rectangle.</summary>
    public static double Brightness(PngImage image, int left, int top, int width, int height)
    {
        var sum = 0.0;
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                var (r, g, b) = image[x, y];
                sum += 0.299 * r + 0.587 * g + 0.114 * b;
            }
        }
        return sum / (width * height);
    }
}
