using System.Diagnostics;
using System.Globalization;
using Curbside.LevelTool.Driving;

namespace Curbside.LevelTool.Proof;

/// <summary>
/// Drives every car on every level asked for, spread over child processes of this tool (the engine keeps one live
/// scene per process), and judges the reports by <see cref="ProofRule"/>.
/// </summary>
public static class ProofRun
{
    /// <summary>The cars of the garage, by number.</summary>
    public static readonly int[] Cars = [1, 2, 3, 4];

    /// <summary>The id of a level to drive: "level-N" or "practice".</summary>
    public static string Id(int number) => number == 0 ? "practice" : "level-" + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Drives <paramref name="levels"/> (0 for the practice course) with every car in <paramref name="jobs"/> processes; the reports in level and car order.</summary>
    public static List<DriveReport> Run(IReadOnlyList<int> levels, int jobs, TextWriter? progress = null)
    {
        var tasks = levels.SelectMany(level => Cars.Select(car => $"{level}:{car}")).ToList();
        var shares = Enumerable.Range(0, Math.Max(1, jobs)).Select(j => tasks.Where((_, i) => i % jobs == j).ToList()).Where(s => s.Count > 0).ToList();
        var reports = new List<DriveReport>();
        var gate = new object();
        Parallel.ForEach(shares, new ParallelOptions { MaxDegreeOfParallelism = shares.Count }, share =>
        {
            foreach (var line in Child(share))
            {
                var report = DriveReport.Parse(line);
                lock (gate)
                {
                    reports.Add(report);
                    progress?.WriteLine(report.Line());
                }
            }
        });
        return [.. reports.OrderBy(r => ProofRule.Number(r.Level)).ThenBy(r => r.Car)];
    }

    /// <summary>Drives each "level:car" of <paramref name="tasks"/> in this process, writing a report line for each.</summary>
    public static void DriveHere(IEnumerable<string> tasks, TextWriter output)
    {
        foreach (var task in tasks)
        {
            var parts = task.Split(':');
            var level = int.Parse(parts[0], CultureInfo.InvariantCulture);
            var car = int.Parse(parts[1], CultureInfo.InvariantCulture);
            var report = level == 0 ? AutoDriver.Drive(1, car, practice: true) : AutoDriver.Drive(level, car);
            output.WriteLine(report.Line());
            output.Flush();
        }
    }

    static IEnumerable<string> Child(List<string> share)
    {
        var host = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
            ? Environment.ProcessPath!
            : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(ProofRun).Assembly.Location);
        start.ArgumentList.Add("drive-here");
        foreach (var task in share)
            start.ArgumentList.Add(task);
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (child.StandardOutput.ReadLine() is { } line)
            if (line.Contains('\t', StringComparison.Ordinal))
                lines.Add(line);
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"A driving process failed ({child.ExitCode}): {errors.Result}");
        return lines;
    }
}
