using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Curbside.Bench;

/// <summary>
/// Frames per second of the showcase at 1280 × 720 through the engine, beside two plain raylib programs that draw the
/// same meshes in the same run (one with raylib's default material, one with the game's shaders and passes), the
/// allocation per frame, and the time from process start to the first frame. Each mode runs in its own process
/// under xvfb-run (or the current display), in rounds that run the three one after the other; a shared machine's
/// speed drifts from minute to minute, so each figure is the median over the rounds and each ratio the median of the
/// rounds' own ratios (modes measured moments apart).
/// </summary>
public sealed partial class RenderBench : IBenchSuite
{
    const int Rounds = 5;

    /// <inheritdoc/>
    public string Name => "render";

    /// <inheritdoc/>
    public void Run()
    {
        var xvfb = FindOnPath("xvfb-run");
        if (xvfb is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("render: no display and no xvfb-run; nothing measured");
            return;
        }
        var rounds = new List<Dictionary<string, double>>();
        for (var round = 0; round < Rounds; round++)
        {
            var results = new Dictionary<string, double>();
            foreach (var mode in (string[])["render-ceiling", "render-ceiling-lit", "render-engine"])
            {
                foreach (var (key, value) in RunChild(xvfb, Environment.ProcessPath!, [mode]))
                    results[key] = value;
            }
            rounds.Add(results);
            Console.WriteLine(FormattableString.Invariant(
                $"{Name,-10} round {round + 1}: ceiling {results.GetValueOrDefault("ceiling-fps"):F1} fps, same shading {results.GetValueOrDefault("lit-ceiling-fps"):F1}, engine {results.GetValueOrDefault("engine-fps"):F1}"));
        }
        double Median(Func<Dictionary<string, double>, double> figure)
        {
            var values = rounds.Select(figure).Order().ToArray();
            return values[values.Length / 2];
        }
        static double Ratio(Dictionary<string, double> round, string key, string reference) =>
            round.GetValueOrDefault(reference) > 0 ? round.GetValueOrDefault(key) / round[reference] : 0;
        var engine = Median(r => r.GetValueOrDefault("engine-fps"));
        var plain = Median(r => r.GetValueOrDefault("ceiling-fps"));
        var same = Median(r => r.GetValueOrDefault("lit-ceiling-fps"));
        Measure.Report(Name, "showcase 1280x720, engine (median frame)", engine, "fps", ">= 120");
        Measure.Report(Name, "same meshes, plain raylib, default material", plain, "fps", "ceiling");
        Measure.Report(Name, "same meshes, plain raylib, same shading", same, "fps", "reference");
        Measure.Report(Name, "engine / default-material ceiling", Median(r => Ratio(r, "engine-fps", "ceiling-fps")), "x", ">= 0.8");
        Measure.Report(Name, "engine / same-shading loop", Median(r => Ratio(r, "engine-fps", "lit-ceiling-fps")), "x", "reference");
        Measure.Report(Name, "engine allocated per frame (most of any round)", rounds.Max(r => r.GetValueOrDefault("engine-bytes")), "B", "0");
        Measure.Report(Name, "process start to first frame (median of 3)", FirstFrame(xvfb), "ms", "< 1000");
    }

    static double FirstFrame(string? xvfb)
    {
        var game = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Curbside.Desktop.exe" : "Curbside.Desktop");
        var samples = new List<double>();
        for (var i = 0; i < 3; i++)
        {
            var data = Directory.CreateTempSubdirectory("curbside-bench-");
            var output = RunProcess(xvfb, game, ["--scene", "showcase", "--frames", "2", "--verbose", "--data-dir", data.FullName]);
            data.Delete(recursive: true);
            var match = FirstFrameLine().Match(output);
            if (match.Success)
                samples.Add(double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
        }
        samples.Sort();
        return samples.Count == 0 ? double.NaN : samples[samples.Count / 2];
    }

    static IEnumerable<(string Key, double Value)> RunChild(string? xvfb, string program, string[] arguments)
    {
        foreach (var line in RunProcess(xvfb, program, arguments).Split('\n'))
        {
            var parts = line.Trim().Split(' ');
            if (parts is ["RESULT", var key, var value] && double.TryParse(value, CultureInfo.InvariantCulture, out var number))
                yield return (key, number);
        }
    }

    static string RunProcess(string? xvfb, string program, string[] arguments)
    {
        var start = new ProcessStartInfo(xvfb ?? program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (xvfb is not null)
        {
            foreach (var argument in (string[])["-a", "-s", "-screen 0 1280x720x24", program])
                start.ArgumentList.Add(argument);
        }
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        _ = errors.Result;
        return output;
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

    [GeneratedRegex(@"First frame (\d+) ms after process start")]
    private static partial Regex FirstFrameLine();
}
