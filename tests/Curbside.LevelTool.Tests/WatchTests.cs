/*
 * Runs the level tool as a child process and judges it by its exit code, its printed text and the
 * screenshot it leaves. The window tests go through WatchLevelOne, which wraps the tool in
 * xvfb-run and a temporary folder; the command line tests call RunTool directly. The exit codes
 * expected are 0 for a moment that was reached, 1 for one that never came and 2 for refused
 * arguments.
 */
using System.Diagnostics;
using Curbside.Desktop.Tests.Processes;
using Curbside.Desktop.Tests.Ui;
using Curbside.Desktop.Tests.Window;
using Curbside.LevelTool.Watching;
using Xunit.Abstractions;

namespace Curbside.LevelTool.Tests;

/// <summary>The automatic driver watched in the game's window: it parks live through the player's controls, and the level-won panel follows.</summary>
public sealed class WatchTests(ITestOutputHelper output)
{
    /// <summary>
    /// Limit for one child process, after which RunTool kills it and fails the test.
    /// </summary>
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);

    [ScreenFact]
    public void The_watched_driver_parks_a_short_level_and_the_level_won_panel_shows()
    {
        WatchLevelOne("won", 140, (code, printed, shot) =>
        {
            Assert.True(code == 0, $"watch exited with {code}:\n{printed}");
            // The closing tab makes the 0 a whole field, so a longer number starting with 0 does
            // not match.
            Assert.Contains("level-1\t1\tparked\t0\t", printed, StringComparison.Ordinal);
            Assert.Contains("The level-won panel is up.", printed, StringComparison.Ordinal);
            var image = PngImage.Read(shot);
            // Samples one pixel at half the height of the 720 line screen; high red and green with
            // low blue counts as yellow.
            var (r, g, b) = image[315, 360];
            Assert.True(r > 200 && g > 150 && b < 90, $"the won panel's yellow frame should stand at the left of the picture, but it is RGB({r}, {g}, {b})");
        });
    }

    [ScreenFact]
    public void A_moment_the_drive_never_brings_ends_the_watch_without_a_screenshot()
    {
        // Level 1 is parked without reversing, so this moment never arrives although the drive
        // itself succeeds.
        WatchLevelOne("reversing", 144, (code, printed, shot) =>
        {
            Assert.Contains("level-1\t1\tparked\t0\t", printed, StringComparison.Ordinal);
            Assert.Equal(1, code);
            Assert.Contains("without the moment --at waits for", printed, StringComparison.Ordinal);
            Assert.False(File.Exists(shot), "no screenshot should be taken when the car parks without reversing");
        });
    }

    /// <summary>Watches car 1 drive level 1 on virtual screen <paramref name="display"/> with a screenshot due at <paramref name="moment"/>, then checks the exit code, what was printed and the screenshot's path.</summary>
    void WatchLevelOne(string moment, int display, Action<int, string, string> check)
    {
        var folder = Directory.CreateTempSubdirectory("curbside-watch-test-").FullName;
        try
        {
            var shot = Path.Combine(folder, moment + ".png");
            // With -a, xvfb-run looks for a free display starting at the number after -n, so the
            // two tests start their search at different numbers.
            var (code, printed) = RunTool(VirtualScreen.XvfbRun!, "-a", "-n", display.ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", "-screen 0 1280x720x24",
                ToolHost, ToolAssembly, "watch", "1", "--car", "1", "--at", moment, "--screenshot", shot);
            output.WriteLine(printed);
            // The check must read the screenshot before it returns, because the folder is deleted
            // right afterwards, even when an assertion throws.
            check(code, printed, shot);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public static TheoryData<string[], string> Refused => new()
    {
        { ["watch"], "which level?" },
        { ["watch", "7", "--car", "5"], "--car does not take \"5\"" },
        { ["watch", "7", "--at", "soon", "--screenshot", "x.png"], "--at does not take \"soon\"" },
        { ["watch", "7", "--at", "won"], "give --screenshot FILE too" },
        { ["watch", "7", "--headless"], "use verify or drive-here" },
        { ["watch", "7", "--window", "tiny"], "--window takes WIDTHxHEIGHT" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_wrong_command_line_is_refused_before_any_window_opens(string[] args, string said)
    {
        // Started without a virtual screen, since the arguments must be refused before a window is
        // needed.
        var (code, printed) = RunTool(ToolHost, [ToolAssembly, .. args]);
        Assert.Equal(2, code);
        Assert.Contains(said, printed, StringComparison.Ordinal);
    }

    static string ToolAssembly => typeof(WatchCommand).Assembly.Location;

    /// <summary>
    /// The dotnet command line sets this variable for its child processes, so the tool runs on the
    /// same host as the tests; otherwise dotnet is looked up on the path.
    /// </summary>
    static string ToolHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    static (int Code, string Printed) RunTool(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        // Both streams are read while the child runs. If one were left unread, its pipe could fill
        // up and block the child until the timeout.
        var errors = child.StandardError.ReadToEndAsync();
        var printed = child.StandardOutput.ReadToEndAsync();
        if (!child.WaitForExit(Timeout))
        {
            // The whole tree is killed because xvfb-run starts the screen and the tool as children
            // of its own.
            child.Kill(entireProcessTree: true);
            Assert.Fail($"{program} {string.Join(' ', args)} was still running after {Timeout.TotalMinutes} min");
        }
        // Error text is appended after the normal output, so the result does not show the order in
        // which lines were printed.
        return (child.ExitCode, printed.Result + errors.Result);
    }
}
