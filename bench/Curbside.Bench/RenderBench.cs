using System.Globalization;
using System.Text.RegularExpressions;

namespace Curbside.Bench;

/// <summary>
/// The window benchmarks at 1280 × 720, each case in a process of its own under xvfb-run (or the current display):
/// the static showcase and the driven drive test, each against its <see cref="FairCeiling"/> in the same process with
/// frames interleaved; 100 drive-test reloads; and the time from process start to the first frame. A case that
/// fails fails the run.
/// </summary>
public sealed partial class RenderBench : IBenchSuite
{
    /// <inheritdoc/>
    public string Name => "render";

    /// <inheritdoc/>
    public void Run()
    {
        if (!ChildProcess.DisplayAvailable)
        {
            Console.WriteLine("render: no display and no xvfb-run; nothing measured");
            return;
        }
        ReportFrames("showcase", ChildProcess.Run("render-showcase"));
        ReportFrames("drive test", ChildProcess.Run("render-drive"));
        ReportReloads(ChildProcess.Run("render-reload"));
        Measure.Report(Name, "process start to first frame (median of 3)", FirstFrame(), "ms", "< 1000");
    }

    void ReportFrames(string scene, Dictionary<string, double> results)
    {
        var driven = scene == "drive test";
        Measure.Report(Name, $"{scene}, engine", RenderScene.Read(results, "engine-fps"), "fps", driven ? ">= 120" : "-");
        Measure.Report(Name, $"{scene}, fair ceiling", RenderScene.Read(results, "ceiling-fps"), "fps", "-");
        Measure.Report(Name, $"{scene}, engine / ceiling (medians)", results["ratio"], "x", ">= 0.8");
        Measure.Report(Name, $"{scene}, engine / ceiling per block", RenderScene.Read(results, "block-ratio"), "x", "-");
        Measure.Report(Name, $"{scene}, allocated per frame, all threads", results["engine-bytes"], "B", "0");
    }

    void ReportReloads(Dictionary<string, double> results)
    {
        Measure.Report(Name, "drive-test reload, switch time", RenderScene.Read(results, "switch-ms"), "ms", "<= 50");
        Measure.Report(Name, "drive-test reload, building the scene", RenderScene.Read(results, "build-ms"), "ms", "-");
        Measure.Report(Name, "memory after the first reload", results["memory-first"], "MiB", "-");
        Measure.Report(Name, "memory after the 100th reload", results["memory-last"], "MiB", "-");
        Measure.Report(Name, "memory growth over 99 reloads", results["memory-last"] - results["memory-first"], "MiB", "<= 10");
        Measure.Report(Name, "GPU meshes after the first / 100th reload", results["meshes-first"], "", $"= {results["meshes-last"]:F0}");
        Measure.Report(Name, "GPU textures after the first / 100th reload", results["textures-first"], "", $"= {results["textures-last"]:F0}");
    }

    static double FirstFrame()
    {
        var game = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Curbside.Desktop.exe" : "Curbside.Desktop");
        var samples = new List<double>();
        for (var i = 0; i < 3; i++)
        {
            var data = Directory.CreateTempSubdirectory("curbside-bench-");
            var (code, output, errors) = ChildProcess.Start(game, ["--scene", "showcase", "--frames", "2", "--verbose", "--data-dir", data.FullName]);
            data.Delete(recursive: true);
            var match = FirstFrameLine().Match(output);
            if (code != 0 || !match.Success)
                throw new BenchFailedException($"the game exited with code {code} without reporting its first frame:\n{errors}");
            samples.Add(double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
        }
        return Spread.Of(samples).Median;
    }

    [GeneratedRegex(@"First frame (\d+) ms after process start")]
    private static partial Regex FirstFrameLine();
}
