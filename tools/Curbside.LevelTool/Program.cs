/*
 * Runs the command named by the first argument and hands it the remaining ones; the returned
 * number becomes the process exit code, with 2 for a missing or unknown command. The verify
 * command, and limits when it has no report to read, go through ProofRun.Run, which starts this
 * same program again with drive-here in child processes and collects the reports they print. After
 * that, verify judges each report by ProofRule, while limits passes them to CourseWriter.
 */
using System.Diagnostics;
using System.Globalization;
using Curbside.LevelTool.Courses;
using Curbside.LevelTool.Driving;
using Curbside.LevelTool.Proof;
using Curbside.LevelTool.Watching;

var command = args.FirstOrDefault();
var rest = args.Skip(1).ToList();
switch (command)
{
    case "generate":
        foreach (var file in CourseWriter.WriteAll(rest.FirstOrDefault() ?? "src/Curbside/content/levels/data"))
            Console.WriteLine(file);
        return 0;
    // The parent process parses each line containing a tab on this output as a report, so no other
    // text with a tab may be printed here.
    case "drive-here":
        ProofRun.DriveHere(rest, Console.Out);
        return 0;
    case "verify":
        return Verify(rest);
    case "watch":
        return WatchCommand.Run(rest, Console.Out, Console.Error);
    case "limits":
    {
        var folder = rest.FirstOrDefault() ?? "src/Curbside/content/levels/data";
        // Only lines starting with "level-" are parsed, so a "FAILED level-7" line is passed over.
        // Without a report file, levels 41 to 70 are driven.
        var reports = rest.Count > 1
            ? File.ReadLines(rest[1]).Where(line => line.StartsWith("level-", StringComparison.Ordinal)).Select(DriveReport.Parse).ToList()
            : ProofRun.Run([.. Enumerable.Range(41, 30)], Environment.ProcessorCount);
        foreach (var (id, limit) in CourseWriter.WriteLimits(folder, reports))
            Console.WriteLine($"{id}\t{limit} s");
        return 0;
    }
    case "prefs":
    {
        var store = Curbside.Platform.Storage.PreferenceStore.Open(new Curbside.Platform.Storage.DataFolder(rest[0]));
        foreach (var pair in rest.Skip(1).Select(item => item.Split('=', 2)))
            store.SetInt(pair[0], int.Parse(pair[1], CultureInfo.InvariantCulture));
        store.Flush();
        return 0;
    }
    case "check":
    {
        var problems = rest.SelectMany(file => ReachCheck.Problems(Curbside.Content.Levels.LevelFiles.Read(file)).Select(p => file + ": " + p)).ToList();
        problems.ForEach(Console.WriteLine);
        Console.WriteLine(problems.Count == 0 ? "every car can set off and reach the spot" : $"{problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }
    default:
        Console.Error.WriteLine("usage: generate [FOLDER] | limits [FOLDER [REPORT]] | verify [LEVELS] [--jobs N] | check FILE... | prefs FOLDER KEY=N... | drive-here LEVEL:CAR... | " + WatchCommand.Usage);
        Console.Error.WriteLine("LEVELS: numbers and ranges such as 1-20,45 (0 is the practice course); all levels and the practice course by default.");
        return 2;
}

static int Verify(List<string> args)
{
    var jobs = Environment.ProcessorCount;
    // The option and its number are cut out of the list, so the levels are at index 0 whether they
    // came before or after it.
    var at = args.IndexOf("--jobs");
    if (at >= 0)
    {
        jobs = int.Parse(args[at + 1], CultureInfo.InvariantCulture);
        args.RemoveRange(at, 2);
    }
    var levels = args.Count == 0 ? [.. Enumerable.Range(0, 101)] : Levels(args[0]);
    var clock = Stopwatch.StartNew();
    var reports = ProofRun.Run(levels, jobs);
    Console.WriteLine(DriveReport.Header + "\tverdict");
    var failed = new HashSet<string>();
    foreach (var report in reports)
    {
        // Reports come one per car, but the set holds level ids: a level that two cars fail counts
        // once in the totals.
        var fault = ProofRule.Fault(report);
        if (fault is not null)
            failed.Add(report.Level);
        Console.WriteLine(report.Line() + "\t" + (fault ?? "ok"));
    }
    var count = reports.Select(r => r.Level).Distinct().Count();
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{count - failed.Count}/{count} levels parked by all {ProofRun.Cars.Length} cars in {clock.Elapsed.TotalSeconds:F0} s with {jobs} processes"));
    foreach (var level in failed)
        Console.WriteLine("FAILED " + level);
    return failed.Count == 0 ? 0 : 1;
}

// Both ends of a range count: "1-3,45" gives 3 - 1 + 1 = 3 numbers from 1, then 45. Overlapping
// parts keep their duplicates.
static List<int> Levels(string text)
{
    var list = new List<int>();
    foreach (var part in text.Split(','))
    {
        var range = part.Split('-');
        var from = int.Parse(range[0], CultureInfo.InvariantCulture);
        var to = range.Length > 1 ? int.Parse(range[1], CultureInfo.InvariantCulture) : from;
        list.AddRange(Enumerable.Range(from, to - from + 1));
    }
    return list;
}
