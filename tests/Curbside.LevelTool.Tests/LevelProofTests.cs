/*
 * Collects the numbers of the courses found in the level folder and hands them to ProofRun, which
 * should yield one report per course and car. ProofRule turns each report into a fault or null,
 * and the test fails with the whole list of faults. A second test checks that files 1 to 100
 * exist, because the first drives only the files it finds.
 */
using System.Diagnostics;
using Curbside.Content.Levels;
using Curbside.LevelTool.Driving;
using Curbside.LevelTool.Proof;
using Xunit.Abstractions;

namespace Curbside.LevelTool.Tests;

/// <summary>Every level the game ships is parked by the automatic driver with every car of the garage, on the real driving scene.</summary>
public sealed class LevelProofTests(ITestOutputHelper output)
{
    /// <summary>The shipped numbered levels, and 0 for the practice course.</summary>
    static List<int> Shipped()
    {
        var numbers = Enumerable.Range(1, 100).Where(n => File.Exists(Path.Combine(LevelFiles.Folder, ProofRun.Id(n) + ".json"))).ToList();
        return [0, .. numbers];
    }

    [Fact]
    public void Every_shipped_level_is_parked_by_every_car_within_its_rules()
    {
        var clock = Stopwatch.StartNew();
        var levels = Shipped();
        var reports = ProofRun.Run(levels, Environment.ProcessorCount);
        output.WriteLine(DriveReport.Header);
        foreach (var report in reports)
            output.WriteLine(report.Line());
        output.WriteLine($"{levels.Count} courses, {reports.Count} drives in {clock.Elapsed.TotalSeconds:F0} s");
        // Checked before the faults, since a drive missing from the reports would leave no fault
        // to find.
        Assert.Equal(levels.Count * ProofRun.Cars.Length, reports.Count);
        var faults = reports.Select(r => (r.Level, r.Car, Fault: ProofRule.Fault(r))).Where(r => r.Fault is not null).Select(r => $"{r.Level} car {r.Car}: {r.Fault}").ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void All_hundred_levels_ship()
    {
        var missing = Enumerable.Range(1, 100).Where(n => !File.Exists(Path.Combine(LevelFiles.Folder, ProofRun.Id(n) + ".json"))).ToList();
        Assert.Empty(missing);
    }
}
