using System.Diagnostics;
using System.Text;

namespace Curbside.Desktop.Tests.Processes;

/// <summary>What a run of the built game printed and how it ended.</summary>
sealed record GameRun(int ExitCode, string Output, string Errors);

/// <summary>
/// Starts the built game (the executable beside this test assembly) as a child process. A run that does not end
/// in time is killed with every process it started and fails the test with what it printed so far.
/// </summary>
static class GameProcess
{
    /// <summary>The game's executable.</summary>
    public static string Executable { get; } = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Curbside.Desktop.exe" : "Curbside.Desktop");

    /// <summary>Runs the game with <paramref name="arguments"/>, under <paramref name="launcher"/> (xvfb-run and its options) if given.</summary>
    public static GameRun Run(IEnumerable<string> arguments, TimeSpan timeout, params string[] launcher)
        => Run(arguments, timeout, new Dictionary<string, string?>(), launcher);

    /// <summary>Runs the game as <see cref="Run(IEnumerable{string}, TimeSpan, string[])"/> does, with <paramref name="environment"/> set (a null value removes the variable).</summary>
    public static GameRun Run(IEnumerable<string> arguments, TimeSpan timeout, IReadOnlyDictionary<string, string?> environment, params string[] launcher)
    {
        using var child = Start(arguments, environment, launcher);
        return child.WaitForExit(timeout);
    }

    /// <summary>Runs the game with <paramref name="environment"/> set, in <paramref name="folder"/> as its current folder.</summary>
    public static GameRun RunIn(string folder, IEnumerable<string> arguments, TimeSpan timeout, IReadOnlyDictionary<string, string?> environment)
    {
        using var child = Start(arguments, environment, [], folder);
        return child.WaitForExit(timeout);
    }

    /// <summary>Starts the game and leaves it running; dispose the result to kill it.</summary>
    public static RunningGame Start(IEnumerable<string> arguments, params string[] launcher)
        => Start(arguments, new Dictionary<string, string?>(), launcher);

    static RunningGame Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?> environment, string[] launcher, string folder = "")
    {
        var command = launcher.Length > 0 ? launcher[0] : Executable;
        var start = new ProcessStartInfo(command) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = folder };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        foreach (var argument in launcher.Skip(1))
            start.ArgumentList.Add(argument);
        if (launcher.Length > 0)
            start.ArgumentList.Add(Executable);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        return new RunningGame(Process.Start(start) ?? throw new InvalidOperationException($"{command} did not start"), string.Join(' ', start.ArgumentList));
    }
}

/// <summary>A running child game whose output is collected as it arrives; disposing it kills what is still running.</summary>
sealed class RunningGame : IDisposable
{
    readonly Process process;
    readonly string commandLine;
    readonly StringBuilder output = new();
    readonly StringBuilder errors = new();

    public RunningGame(Process process, string commandLine)
    {
        this.process = process;
        this.commandLine = commandLine;
        process.OutputDataReceived += (_, line) => Append(output, line.Data);
        process.ErrorDataReceived += (_, line) => Append(errors, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Everything printed on standard output so far.</summary>
    public string Output
    {
        get
        {
            lock (output)
                return output.ToString();
        }
    }

    /// <summary>
    /// Waits until the output holds <paramref name="text"/> <paramref name="times"/> times; kills the game and fails the test
    /// if it does not within <paramref name="timeout"/>.
    /// </summary>
    public void WaitForOutput(string text, TimeSpan timeout, int times = 1)
    {
        var clock = Stopwatch.StartNew();
        while (Occurrences(Output, text) < times)
        {
            if (process.HasExited || clock.Elapsed > timeout)
                Fail($"did not print \"{text}\" {times} time(s) within {timeout.TotalSeconds:0} s{(process.HasExited ? $" (it exited with {process.ExitCode})" : "")}");
            Thread.Sleep(20);
        }
    }

    static int Occurrences(string output, string text)
    {
        var count = 0;
        for (var at = output.IndexOf(text, StringComparison.Ordinal); at >= 0; at = output.IndexOf(text, at + text.Length, StringComparison.Ordinal))
            count++;
        return count;
    }

    /// <summary>Waits for the game to end by itself; kills it and fails the test if it does not within <paramref name="timeout"/>.</summary>
    public GameRun WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
            Fail($"was still running after {timeout.TotalSeconds:0} s and was killed");
        process.WaitForExit();
        lock (errors)
            return new GameRun(process.ExitCode, Output, errors.ToString());
    }

    /// <summary>Kills the game and every process it started, as a crash or a power cut would end it.</summary>
    public void Kill()
    {
        if (process.HasExited)
            return;
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    void Fail(string what)
    {
        Kill();
        string printed;
        lock (errors)
            printed = $"{Output}{errors}";
        Assert.Fail($"The game ({commandLine}) {what}. It printed:\n{printed}");
    }

    static void Append(StringBuilder text, string? line)
    {
        if (line is null)
            return;
        lock (text)
            text.AppendLine(line);
    }
}
