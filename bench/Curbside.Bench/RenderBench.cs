using System.Globalization;
using System.Text.RegularExpressions;

namespace Curbside.Bench;

/// <summary>
/// The window benchmarks at 1280 × 720, each case in a process of its own under xvfb-run (or the current display):
/// the static showcase, the driven drive test and the driven night level with its HUD (in the chase view, from the driver's seat and from above), each against its <see cref="FairCeiling"/> in the same process with
/// frames interleaved; 100 drive-test reloads and 100 round trips from the launcher to the drive test; and the time from process start to the first frame. A case that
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
        ReportFrames("night level with the driving HUD", ChildProcess.Run("render-gameplay"));
        ReportFrames("night level from the driver's seat, three mirrors", ChildProcess.Run("render-gameplay-cockpit"));
        ReportFrames("night level from straight above", ChildProcess.Run("render-gameplay-top"));
        ReportSwitches("drive-test reload", ChildProcess.Run("render-reload"));
        ReportSwitches("launcher <-> drive test", ChildProcess.Run("render-roundtrip"));
        Measure.Report(Name, "process start to first frame (median of 3)", FirstFrame(), "ms", "< 1000");
    }

    void ReportFrames(string scene, Dictionary<string, double> results)
    {
        var driven = scene != "showcase";
        Measure.Report(Name, $"{scene}, engine", RenderScene.Read(results, "engine-fps"), "fps", driven ? ">= 120" : "-");
        Measure.Report(Name, $"{scene}, fair ceiling", RenderScene.Read(results, "ceiling-fps"), "fps", "-");
        Measure.Report(Name, $"{scene}, engine / ceiling (medians)", results["ratio"], "x", ">= 0.8");
        Measure.Report(Name, $"{scene}, engine / ceiling per block", RenderScene.Read(results, "block-ratio"), "x", "-");
        Measure.Report(Name, $"{scene}, allocated per frame, all threads", results["engine-bytes"], "B", "0");
    }

    void ReportSwitches(string round, Dictionary<string, double> results)
    {
        Measure.Report(Name, $"{round}, switch time", RenderScene.Read(results, "switch-ms"), "ms", "<= 50");
        Measure.Report(Name, $"{round}, building the scene", RenderScene.Read(results, "build-ms"), "ms", "-");
        Measure.Report(Name, $"{round}, memory after round 1", results["memory-1"], "MiB", "-");
        Measure.Report(Name, $"{round}, memory after round 50", results["memory-50"], "MiB", "-");
        Measure.Report(Name, $"{round}, memory after round 100", results["memory-100"], "MiB", "-");
        Measure.Report(Name, $"{round}, memory growth, rounds 1 to 100", results["memory-100"] - results["memory-1"], "MiB", "<= 10");
        Measure.Report(Name, $"{round}, memory growth, rounds 50 to 100", results["memory-100"] - results["memory-50"], "MiB", "~ 0");
        Measure.Report(Name, $"{round}, GPU meshes after round 1 / 100", results["meshes-first"], "", $"= {results["meshes-last"]:F0}");
        Measure.Report(Name, $"{round}, GPU textures after round 1 / 100", results["textures-first"], "", $"= {results["textures-last"]:F0}");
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
