/*
 * Sets a target frame rate and a display rate, applies a FramePacing to a FakeWindow and compares
 * the recorded vsync and cap calls, vsync first.
 */
using Curbside.Platform.App;

namespace Curbside.Desktop.Tests.Devices;

/// <summary>How the window follows the game's target frame rate on displays of different rates.</summary>
[Collection("Engine")]
public sealed class FramePacingTests : IDisposable
{
    /// <summary>
    /// The target is static and outlives the test, so its value is saved before a test changes it
    /// and put back by Dispose.
    /// </summary>
    readonly int targetBefore = Application.TargetFrameRate;
    readonly FakeWindow window = new();

    public void Dispose() => Application.TargetFrameRate = targetBefore;

    /// <summary>
    /// 144 on a 60 Hz display turns vsync off, while 120 on 144 keeps it. A target of -1 or 0 gives
    /// cap 0, and a display rate of 0 leaves vsync on even for 240.
    /// </summary>
    [Theory]
    [InlineData(60, 60, "vsync on", 60)]
    [InlineData(30, 60, "vsync on", 30)]
    [InlineData(144, 60, "vsync off", 144)]
    [InlineData(120, 144, "vsync on", 120)]
    [InlineData(-1, 60, "vsync on", 0)]
    [InlineData(0, 60, "vsync on", 0)]
    [InlineData(240, 0, "vsync on", 240)]
    public void Vsync_holds_while_the_target_is_within_the_display_rate_and_a_timed_cap_takes_over_above_it(int target, int display, string vsync, int cap)
    {
        window.DisplayRate = display;
        Application.TargetFrameRate = target;
        new FramePacing(window).Apply();
        Assert.Equal([vsync, $"cap {cap}"], window.TimingCalls);
    }

    [Fact]
    public void The_window_is_told_again_only_when_the_target_changes()
    {
        // One instance must serve all four calls, since the repeat is recognised from what it
        // applied before.
        var pacing = new FramePacing(window);
        Application.TargetFrameRate = 60;
        pacing.Apply();
        pacing.Apply();
        Assert.Equal(2, window.TimingCalls.Count);
        Application.TargetFrameRate = 120;
        pacing.Apply();
        pacing.Apply();
        Assert.Equal(["vsync on", "cap 60", "vsync off", "cap 120"], window.TimingCalls);
    }
}
