/*
 * Feeds one key or pad input at a time into a started driving scene and checks what the car
 * binding, the on-screen widgets and the run make of it. The constructor opens the scene and taps
 * E, so each test begins with the controls uncovered. The theories hand an input's name to Hold
 * inside Feed, which lets everything go first and then steps one frame. Holding therefore means
 * feeding the same input again, and an empty Frame is the release.
 */
using Curbside.Controls;
using Curbside.Platform.Devices;
using Curbside.Platform.Timing;
using Curbside.Platform.UI.Widgets;

namespace Curbside.Tests.Gameplay;

/// <summary>The keyboard and the gamepad press the same on-screen controls, and only while those are uncovered.</summary>
[Collection("Engine")]
public sealed class DeviceBindingTests : IDisposable
{
    readonly GameplayFixture scene = new();

    /// <summary>
    /// The preference must be stored before Open, because the scene then finds the value 1 and
    /// keeps the layout chooser closed.
    /// </summary>
    public DeviceBindingTests()
    {
        Curbside.State.PlayerState.LayoutChooserShown.Set(1);
        scene.Open();
        scene.Tap(Key.E);
    }

    public void Dispose() => scene.Dispose();

    public static TheoryData<string, string> HeldControls => new()
    {
        { "W", "accelerator" }, { "Up", "accelerator" }, { "RightTrigger", "accelerator" },
        { "Space", "handbrake" }, { "S", "handbrake" }, { "Down", "handbrake" }, { "LeftTrigger", "handbrake" }, { "East", "handbrake" },
    };

    /// <summary>
    /// Binding and widget are both checked, since the device has to press the on-screen control as
    /// well as work the car. One frame without input must clear all three flags.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeldControls))]
    public void A_held_key_or_pad_button_holds_its_pedal(string input, string pedal)
    {
        scene.Feed(() => Hold(input));
        var binding = scene.Binding;
        Assert.Equal(pedal == "accelerator", binding.canMove);
        Assert.Equal(pedal == "handbrake", binding.handBreak);
        var widget = scene.Find<PressTrigger>(pedal == "accelerator" ? "Accelerator" : "Handbrake");
        Assert.True(widget.IsHeld);
        scene.Frame();
        Assert.False(binding.canMove || binding.handBreak || widget.IsHeld);
    }

    [Theory]
    [InlineData("A", -1f)]
    [InlineData("Left", -1f)]
    [InlineData("D", 1f)]
    [InlineData("Right", 1f)]
    [InlineData("LeftX-", -1f)]
    [InlineData("LeftX+", 1f)]
    public void Steering_keys_and_the_stick_turn_the_wheel_and_it_springs_back(string input, float side)
    {
        // Thirty frames of 0.02 s give the wheel 0.6 s to turn. Multiplying by side folds both
        // directions into one check: -0.95 * -1 = 0.95 passes, while a turn the wrong way comes
        // out negative.
        for (var i = 0; i < 30; i++)
            scene.Feed(() => Hold(input));
        var wheel = scene.Find<SteeringWheel>("SteeringWheel");
        Assert.True(wheel.Axis * side > 0.9f, $"the wheel only reached {wheel.Axis}");
        Assert.True(scene.Binding.h * side > 0.9f);
        scene.Seconds(1f);
        Assert.Equal(0f, wheel.Axis, 2);
    }

    [Fact]
    public void With_the_button_layout_the_keys_hold_the_steering_buttons()
    {
        // Layout 3 swaps the wheel for buttons, so h is exactly -1 while A is down and 0 one frame
        // after release, with no spring back to wait for.
        scene.Controls.SetTempOrientation(3);
        scene.Frames(3, Key.A);
        Assert.Equal(-1f, scene.Binding.h);
        Assert.True(scene.Find<PressTrigger>("SteerLeft").IsHeld);
        Assert.True(CameraFollowScript.instance!.isInControl);
        scene.Frame();
        Assert.Equal(0f, scene.Binding.h);
        Assert.False(CameraFollowScript.instance.isInControl);
    }

    [Theory]
    [InlineData("G")]
    [InlineData("North")]
    public void The_gear_key_and_the_pad_button_shift_once_per_press(string input)
    {
        // Two feeds in a row are one press held for two frames. A shift on each frame would
        // already be back in drive and fail InReverse. The empty frame further down ends the
        // press, so the third feed counts as a new one.
        scene.Feed(() => Hold(input));
        scene.Feed(() => Hold(input));
        Assert.True(scene.Binding.InReverse);
        Assert.True(scene.Binding.reverseeGear!.ActiveSelf);
        scene.Frame();
        scene.Feed(() => Hold(input));
        Assert.False(scene.Binding.InReverse);
        Assert.True(scene.Binding.driveGear!.ActiveSelf);
    }

    [Theory]
    [InlineData("E")]
    [InlineData("West")]
    public void The_engine_key_and_the_pad_button_stop_the_engine_and_cover_the_controls(string input)
    {
        // The constructor has already started the engine, so this press stops it. The engine flag
        // reads true in the stopped state, together with the covering panel.
        scene.Feed(() => Hold(input));
        Assert.True(scene.Controls.engine);
        Assert.True(scene.Controls.StopControlsPanel!.ActiveSelf);
        scene.Frames(2, Key.W);
        Assert.False(scene.Binding.canMove);
    }

    [Theory]
    [InlineData("C")]
    [InlineData("RightBumper")]
    public void The_camera_key_and_the_shoulder_step_the_camera_preset(string input)
    {
        var angles = scene.Host.Find<CameraAngleManager>();
        var before = angles.index;
        scene.Feed(() => Hold(input));
        // The remainder wraps the last preset round to the first: with 4 offsets, index 3 goes to
        // 0.
        Assert.Equal((before + 1) % angles.offsets.Count, angles.index);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("Start")]
    public void Escape_and_start_pause_and_again_resume(string input)
    {
        scene.Feed(() => Hold(input));
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(scene.Run.PausePanel!.ActiveSelf);
        // Ends the first press so that the next feed is a new one. Input must still be read at
        // time scale 0, or nothing could resume the level.
        scene.Frame();
        scene.Feed(() => Hold(input));
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(scene.Run.PausePanel.ActiveSelf);
    }

    [Fact]
    public void M_shows_and_hides_the_mirror()
    {
        var mirror = scene.Binding.BackViewMirror!;
        scene.Tap(Key.M);
        Assert.True(mirror.ActiveSelf && scene.Binding.BackViewMirrorPanel!.ActiveSelf);
        scene.Tap(Key.M);
        Assert.False(mirror.ActiveSelf);
    }

    [Fact]
    public void The_handbrake_sound_plays_once_per_press()
    {
        // Attached before the first press so that both are recorded. Ten held frames in two
        // presses must give 2 plays, not 10.
        var recorder = Platform.Audio.AudioRecorder.Attach(scene.Host.Runtime);
        scene.Frames(5, Key.Space);
        scene.Frame();
        scene.Frames(5, Key.Space);
        Assert.Equal(2, recorder.CountPlays(Curbside.Audio.GameClips.Brake.Name));
    }

    /// <summary>
    /// Sets one input by name for the coming frame. It has to run inside Feed, after the release of
    /// everything else. A name not listed in a pad case is parsed as a Key and throws if there is
    /// none, so a new pad input must be added to a case.
    /// </summary>
    void Hold(string input)
    {
        var pad = scene.Input;
        switch (input)
        {
            case "LeftX-" or "LeftX+":
                pad.SetGamepadConnected(true);
                // LeftX- and LeftX+ are names of this test only, so the axis is fixed and the last
                // character picks the sign.
                pad.SetGamepadAxis(GamepadAxis.LeftX, input.EndsWith('-') ? -1f : 1f);
                return;
            case "RightTrigger" or "LeftTrigger":
                pad.SetGamepadConnected(true);
                pad.SetGamepadAxis(Enum.Parse<GamepadAxis>(input), 1f);
                return;
            case "East" or "North" or "West" or "RightBumper" or "Start":
                pad.SetGamepadConnected(true);
                pad.SetGamepadButton(Enum.Parse<GamepadButton>(input), true);
                return;
            default:
                pad.SetKey(Enum.Parse<Key>(input), true);
                return;
        }
    }
}
