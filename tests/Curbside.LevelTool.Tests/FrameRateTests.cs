using Curbside.LevelTool.Driving;
using Xunit.Abstractions;

namespace Curbside.LevelTool.Tests;

/// <summary>The automatic driver is not tuned to one frame rate: a window's frames, each a fraction or several of a physics step, park the car as well.</summary>
[Collection("Engine")]
public sealed class FrameRateTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(1f / 20f)]
    public void The_driver_parks_into_a_reversed_spot_at_the_frame_rates_of_a_window(float frameTime)
    {
        var report = AutoDriver.Drive(6, 1, frameTime: frameTime);
        output.WriteLine(report.Line());
        Assert.True(report.Parked, report.Line());
        Assert.Equal(0, report.Hits);
        Assert.True(report.Reversals >= 1, "level 6 is parked in reverse: " + report.Line());
    }
}
