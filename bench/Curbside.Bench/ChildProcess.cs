using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Curbside.Bench;

/// <summary>
/// Runs one benchmark suite of this program in a process of its own, under xvfb-run when it is installed (else on
/// the current display), and reads back the "RESULT key value" lines it prints. A child that exits with an error or
/// prints no result fails the whole run: a crash never enters the figures as zero.
/// </summary>
static class ChildProcess
{
    /// <summary>Whether a display can be had: xvfb-run is installed or one is set.</summary>
    public static bool DisplayAvailable => XvfbRun is not null || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    /// <summary>What follows the program to run this benchmark again: nothing for its own executable, the assembly when started as "dotnet Curbside.Bench.dll".</summary>
    static string[] SelfArguments =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? [Assembly.GetEntryAssembly()!.Location] : [];

    /// <summary>Runs the suite <paramref name="suite"/>, given <paramref name="arguments"/> after its name, and returns its results by key.</summary>
    public static Dictionary<string, double> Run(string suite, params string[] arguments)
    {
        var (code, output, errors) = Start(Environment.ProcessPath!, [.. SelfArguments, suite, .. arguments]);
        var results = new Dictionary<string, double>();
        foreach (var line in output.Split('\n'))
        {
            var parts = line.Trim().Split(' ');
            if (parts is ["RESULT", var key, var value] && double.TryParse(value, CultureInfo.InvariantCulture, out var number))
                results[key] = number;
        }
        if (code != 0 || results.Count == 0)
            throw new BenchFailedException($"{suite} exited with code {code} and {results.Count} results; its last output:\n{Tail(output + errors)}");
        return results;
    }

    /// <summary>Runs <paramref name="program"/> with <paramref name="arguments"/> under the display; returns its exit code and output.</summary>
    public static (int Code, string Output, string Errors) Start(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(XvfbRun ?? program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (XvfbRun is not null)
        {
            foreach (var argument in (string[])["-a", "-s", $"-screen 0 {RenderScene.Width}x{RenderScene.Height}x24", program])
                start.ArgumentList.Add(argument);
        }
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new BenchFailedException($"could not start {program}");
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output, errors.Result);
    }

    static string Tail(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return string.Join('\n', lines.TakeLast(15));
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
