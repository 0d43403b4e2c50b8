/*
 * Provokes file system troubles in a scratch folder, runs the game in a virtual window through
 * RunInWindow, and checks its exit code and error output. A screenshot that cannot be written must
 * fail the run, while an unusable data folder must leave it running with a notice in the picture.
 */
using Curbside.Desktop.Tests.Processes;
using Curbside.Desktop.Tests.Ui;

namespace Curbside.Desktop.Tests.Window;

/// <summary>Troubles of the machine the game runs on, told to the player in the window and on the error output.</summary>
[Collection(VirtualScreenCollection.Name)]
public sealed class TroubleTellingTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    static GameRun RunInWindow(params string[] arguments)
        => GameProcess.Run(arguments, Timeout, VirtualScreen.XvfbRun!, "-a", "-s", "-screen 0 1280x720x24");

    [ScreenTheory]
    [InlineData("file/inside/shot.png", "file is a file, not a folder")]
    [InlineData("folder", "it is a folder")]
    public void A_screenshot_that_cannot_be_written_is_told_and_the_run_fails(string target, string reason)
    {
        using var scratch = new ScratchFolder("shot");
        // The targets need these obstacles: a plain file standing where the first path wants a
        // folder, and a folder standing where the second wants a file.
        File.WriteAllText(scratch.Combine("file"), "not a folder");
        Directory.CreateDirectory(scratch.Combine("folder"));

        var run = RunInWindow("--data-dir", scratch.Combine("data"), "--scene", "test-box", "--screenshot", scratch.Combine(target), "--screenshot-after", "0.2");

        Assert.Equal(1, run.ExitCode);
        // Exactly one line may tell of the failure; Assert.Single returns it so that its reason
        // can be checked.
        var told = Assert.Single(run.Errors.Split('\n'), line => line.StartsWith("The screenshot cannot be written", StringComparison.Ordinal));
        Assert.Contains(reason, told);
        // The file in the way must survive the failed attempt unchanged.
        Assert.Equal("not a folder", File.ReadAllText(scratch.Combine("file")));
    }

    [ScreenFact]
    public void A_data_folder_that_cannot_be_used_is_told_once_and_shown_across_the_top_of_the_window()
    {
        using var scratch = new ScratchFolder("notice");
        var blocker = scratch.Combine("blocker");
        File.WriteAllText(blocker, "a file where the data folder should be");
        var shot = scratch.Combine("notice.png");

        // The data directory is itself an existing file here, so no folder can be made at that
        // path.
        var run = RunInWindow("--data-dir", blocker, "--scene", "workshop", "--screenshot", shot, "--screenshot-after", "0.5");

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Single(run.Errors.Split('\n'), line => line.StartsWith($"Progress will not be saved: {blocker} is a file", StringComparison.Ordinal));
        var image = PngImage.Read(shot);
        // Both probes share a column near the right edge, one inside the band at 48 and one under
        // it at 90, so a band reaching down to the second probe fails too.
        var (r, g, b) = image[1240, 48];
        Assert.True(r > 110 && g < 70 && b < 70, $"the top of the window should be the red band of the notice but is RGB({r}, {g}, {b})");
        var (r2, g2, b2) = image[1240, 90];
        Assert.True(r2 < 60, $"below the notice the launcher's background should show, but there is RGB({r2}, {g2}, {b2})");
        Assert.Equal("a file where the data folder should be", File.ReadAllText(blocker));
    }
}
