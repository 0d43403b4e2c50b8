using Curbside.Desktop.Tests.Processes;

namespace Curbside.Desktop.Tests;

/// <summary>
/// What the player changed survives the game ending, even when it ends without a clean quit (a crash, a power cut,
/// the window killed): the built game, run twice on one data folder.
/// </summary>
public sealed class RestartTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    static string[] DriveTest(string data, params string[] more) => ["--headless", "--verbose", "--scene", "drive-test", "--data-dir", data, .. more];

    [Fact]
    public void A_car_picked_in_a_run_that_is_then_killed_is_the_car_of_the_next_run()
    {
        using var scratch = new ScratchFolder("restart");
        var data = scratch.Combine("data");

        // The third car is picked at 0.5 s and the car put back at the start at 1 s: once the second line is out,
        // the frames after the pick have ended, and only the store's end-of-frame write can have kept it.
        using (var first = GameProcess.Start(DriveTest(data, "--hold", "Digit3@0.5", "--hold", "R@1")))
        {
            first.WaitForOutput("Drive test: driving Bramblejack", Timeout, times: 2);
            first.Kill();
            Assert.Contains("Drive test: driving Pipit", first.Output);
        }

        var second = GameProcess.Run(DriveTest(data, "--frames", "3"), Timeout);

        Assert.Equal(0, second.ExitCode);
        Assert.Contains("Drive test: driving Bramblejack", second.Output);
        Assert.DoesNotContain("Drive test: driving Pipit", second.Output);
    }
}
