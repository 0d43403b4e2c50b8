/*
 * Drives an on-screen steering wheel with a simulated finger and checks its angle, its turned
 * picture and the "Horizontal" input axis. The constructor lays the wheel out once to learn its
 * centre, Sweep drags finger 0 round that centre, and each test then reads the result. Nothing
 * reaches the wheel until ui.Frame runs, at 0.125 s a frame.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.UI;
using Curbside.Platform.UI.Building;
using Curbside.Platform.UI.Widgets;

namespace Curbside.Platform.Tests.UI;

[Collection("Engine")]
public sealed class SteeringWheelTests : IDisposable
{
    readonly UiHost ui = new();
    readonly SteeringWheel wheel;
    readonly Vector2 center;

    public SteeringWheelTests()
    {
        var canvas = ui.Canvas();
        wheel = UiFactory.SteeringWheel("wheel", canvas, 400f, UiHost.Dot);
        ui.Frame();
        center = ui.CenterOf(wheel);
    }

    public void Dispose() => ui.Dispose();

    /// <summary>Puts finger 0 on the wheel's rim at the top and sweeps it round by <paramref name="degrees"/> (clockwise on screen) in small steps.</summary>
    void Sweep(float degrees)
    {
        ui.Down(0, Rim(0f));
        ui.Frame();
        // Steps are at most 15°, so 300° takes 20 moves; one jump past half a turn would look like
        // a shorter turn the other way.
        var steps = (int)MathF.Ceiling(MathF.Abs(degrees) / 15f);
        for (var i = 1; i <= steps; i++)
        {
            ui.Move(0, Rim(degrees * i / steps));
            ui.Frame();
        }
    }

    Vector2 Rim(float clockwiseFromTop)
    {
        var radians = Maths.Radians(clockwiseFromTop);
        // Screen Y grows downwards, so the top of the rim is at minus cosine.
        return center + new Vector2(MathF.Sin(radians), -MathF.Cos(radians)) * 150f;
    }

    [Theory]
    [InlineData(90f, 90f, 0.45f)]
    [InlineData(-60f, -60f, -0.3f)]
    [InlineData(300f, 200f, 1f)]
    public void Turning_the_wheel_feeds_the_horizontal_axis(float sweep, float angle, float axis)
    {
        Sweep(sweep);

        Assert.Equal(angle, wheel.Angle, 1);
        Assert.Equal(axis, InputAxes.GetAxis("Horizontal"), 3);
        // The picture's rotation has the opposite sign to Angle, so the two add up to a multiple
        // of 360°.
        var shown = (wheel.Rect().Rotation + angle) % 360f;
        Assert.True(MathF.Abs(shown) < 0.1f || MathF.Abs(MathF.Abs(shown) - 360f) < 0.1f, $"the wheel's picture should turn {angle}° clockwise");
    }

    [Fact]
    public void A_released_wheel_springs_back_to_the_middle_and_the_axis_to_zero()
    {
        Sweep(175f);
        ui.Up(0);
        ui.Frame();

        Assert.False(wheel.IsHeld);
        // One frame of 0.125 s at 350° a second takes off 43.75°, leaving 131.25°; exactly three
        // more frames bring it to zero.
        Assert.Equal(175f - 350f * 0.125f, wheel.Angle, 1);
        ui.Frame(3);
        Assert.Equal(0f, wheel.Angle);
        Assert.Equal(0f, InputAxes.GetAxis("Horizontal"));
    }

    [Fact]
    public void The_wheel_holds_its_angle_while_the_finger_rests_and_springs_back_in_real_time_when_paused()
    {
        Sweep(90f);
        ui.Frame(4);
        Assert.Equal(90f, wheel.Angle, 1);

        ui.Host.Runtime.Clock.TimeScale = 0f;
        ui.Up(0);
        ui.Frame(4);

        Assert.Equal(0f, wheel.Angle);
    }
}
