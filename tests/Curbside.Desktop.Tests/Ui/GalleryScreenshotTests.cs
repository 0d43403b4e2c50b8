using System.Diagnostics;
using Xunit.Abstractions;

namespace Curbside.Desktop.Tests.Ui;

/// <summary>Runs the built game in a real window under Xvfb, takes a screenshot of the widget gallery and reads it back.</summary>
public sealed class GalleryScreenshotTests(ITestOutputHelper output)
{
    // Points of the 1920×1080 gallery layout, in canvas units (y down from the top-left).
    static readonly (float X, float Y) PressMeButton = (66f, 225f);
    static readonly (float X, float Y) Background = (1500f, 1070f);
    static readonly (float X, float Y) WheelRimLeft = (1088f, 316f);
    static readonly (float X, float Y) ControlsPanel = (300f, 1000f);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_gallery_draws_its_widgets_at_any_window_size(int width, int height)
    {
        var xvfb = FindOnPath("xvfb-run");
        if (xvfb is null)
        {
            output.WriteLine("xvfb-run is not installed, so the window cannot be opened here; the gallery screenshot is not checked.");
            return;
        }
        var shot = Path.Combine(Path.GetTempPath(), $"curbside-ui-gallery-{width}x{height}.png");
        File.Delete(shot);
        var data = Directory.CreateTempSubdirectory("curbside-gallery-");

        var exit = RunGame(xvfb, shot, data.FullName, width, height);

        Assert.Equal(0, exit);
        var image = PngImage.Read(shot);
        output.WriteLine($"Screenshot: {shot}");
        Assert.Equal((width, height), (image.Width, image.Height));
        var scale = width / 1920f;
        AssertNear((250, 153, 31), Sample(image, PressMeButton, scale), "the Press me button");
        AssertNear((15, 18, 26), Sample(image, Background, scale), "the background");
        AssertNear((245, 245, 250), Sample(image, WheelRimLeft, scale), "the steering wheel's rim");
        AssertNear((29, 34, 50), Sample(image, ControlsPanel, scale), "the controls panel");
        data.Delete(recursive: true);
    }

    int RunGame(string xvfb, string shot, string data, int width, int height)
    {
        var game = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Curbside.Desktop.exe" : "Curbside.Desktop");
        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "-a", "-s", "-screen 0 1920x1080x24", game, "--data-dir", data, "--scene", "ui-gallery", "--screenshot", shot, "--window", $"{width}x{height}" })
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The game did not finish its screenshot within 90 s.");
        }
        if (process.ExitCode != 0)
            output.WriteLine(errors.Result);
        return process.ExitCode;
    }

    static (byte R, byte G, byte B) Sample(PngImage image, (float X, float Y) point, float scale)
        => image[(int)(point.X * scale), (int)(point.Y * scale)];

    static void AssertNear((int R, int G, int B) expected, (byte R, byte G, byte B) actual, string what)
    {
        var distance = Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B);
        Assert.True(distance <= 24, $"{what} should be about RGB{expected} but is RGB{actual}");
    }

    static string? FindOnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
