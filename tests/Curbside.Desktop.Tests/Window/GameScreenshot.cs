using System.Diagnostics;
using Curbside.Desktop.Tests.Ui;

namespace Curbside.Desktop.Tests.Window;

/// <summary>Runs the built game in a window under Xvfb with a scene and a screenshot, and reads the picture back.</summary>
static class GameScreenshot
{
    /// <summary>xvfb-run on this machine, or null (a developer machine without it).</summary>
    public static string? Xvfb { get; } = FindOnPath("xvfb-run");

    /// <summary>The message a test writes when it cannot open a window here.</summary>
    public const string NoDisplay = "xvfb-run is not installed, so no window can be opened here; this picture is not checked (CI installs it).";

    /// <summary>Takes a screenshot of <paramref name="scene"/> after <paramref name="seconds"/>; fails the test if the game does not write it.</summary>
    public static PngImage Take(string scene, float seconds = 0.5f, int width = 1280, int height = 720)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"curbside-{scene}-{Environment.ProcessId}.png");
        File.Delete(shot);
        var data = Directory.CreateTempSubdirectory("curbside-window-");
        try
        {
            var game = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Curbside.Desktop.exe" : "Curbside.Desktop");
            var start = new ProcessStartInfo(Xvfb!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var argument in new[] { "-a", "-s", $"-screen 0 {width}x{height}x24", game, "--data-dir", data.FullName, "--scene", scene, "--window", $"{width}x{height}", "--screenshot", shot, "--screenshot-after", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) })
                start.ArgumentList.Add(argument);
            using var process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
            {
                process.Kill(entireProcessTree: true);
                Assert.Fail($"The game did not take its screenshot of {scene} within 90 s.");
            }
            Assert.True(process.ExitCode == 0, $"The game exited with {process.ExitCode}: {errors.Result}");
            var image = PngImage.Read(shot);
            Assert.Equal((width, height), (image.Width, image.Height));
            return image;
        }
        finally
        {
            data.Delete(recursive: true);
            File.Delete(shot);
        }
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
