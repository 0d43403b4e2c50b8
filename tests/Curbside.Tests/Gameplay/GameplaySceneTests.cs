/*
 * Opens the driving scene and checks what a player would see and feel: lighting and level choice,
 * motion, gears, braking, the pedal's scale and the engine prompt. Tests that need motion tap E
 * first, because the accelerator does nothing until the engine runs. Speeds and distances come out
 * of the physics, so they are held to loose bounds rather than exact values.
 */
using System.Numerics;
using Curbside.LevelPlay;
using Curbside.Platform.Devices;
using Curbside.Platform.Objects;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI;
using Curbside.State;

namespace Curbside.Tests.Gameplay;

/// <summary>
/// xUnit runs the classes of one collection one after another, which the scene's static instances
/// need.
/// </summary>
[Collection("Engine")]
public sealed class GameplaySceneTests : IDisposable
{
    readonly GameplayFixture scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_night_level_opens_dark_with_headlights_on_its_number_and_the_controls_covered()
    {
        PlayerState.CurrentLevel.Set(21);
        PlayerState.Mode.Set(3);
        scene.Open();
        Assert.True(scene.Host.Find<ModeManager>().Night);
        Assert.True(RenderSettings.AmbientLight.R < 0.2f);
        Assert.True(Curbside.Garage.CarSelectionManager.instance!.Current!.Headlights!.ActiveInHierarchy);
        // Level 21 is the first of mode 3, so it is shown as 1, while its object sits at index 20
        // of the zero-based list.
        Assert.Equal("1", scene.Run.currentLevelText!.Value);
        Assert.True(scene.Run.Levels[20].ActiveSelf);
        Assert.Equal(1, scene.Run.Levels.Count(level => level.ActiveSelf));
        Assert.True(scene.Host.FindObject("StopControlsPanel").ActiveInHierarchy);
    }

    [Fact]
    public void The_engine_then_the_accelerator_drive_the_car_off()
    {
        scene.Open();
        var start = scene.Position;
        scene.Seconds(1f, Key.W);
        Assert.True((scene.Position - start).Length() < 0.5f, "the car moved with the engine off");
        // The driving key has raised the engine pop-up. Escape must close it and leave the time
        // scale at 1 instead of pausing.
        scene.Tap(Key.Escape);
        scene.Seconds(0.5f);
        Assert.False(scene.Controls.GameplayPopUpPanel!.ActiveSelf);
        Assert.Equal(1f, Curbside.Platform.Timing.Time.TimeScale);
        scene.Tap(Key.E);
        scene.Seconds(3f, Key.W);
        Assert.True((scene.Position - start).Length() > 5f, $"the car only moved {(scene.Position - start).Length()} m");
    }

    [Fact]
    public void In_reverse_the_accelerator_brakes_a_car_rolling_forward_then_backs_it_up()
    {
        scene.Open();
        scene.Tap(Key.E);
        scene.Seconds(3f, Key.W);
        Assert.True(scene.Car.CurrentSpeed > 5f);
        scene.Tap(Key.G);
        Assert.True(scene.Binding.InReverse);
        Assert.True(scene.Host.FindObject("BackViewMirror").ActiveSelf);
        // Velocity along the car's forward axis, positive when rolling forward and negative when
        // backing up; plain speed could not tell the two apart.
        var forward = Vector3.Dot(scene.Body.Velocity, scene.Body.Transform.Forward);
        scene.Seconds(0.5f, Key.W);
        Assert.True(Vector3.Dot(scene.Body.Velocity, scene.Body.Transform.Forward) < forward);
        // Ends once the car backs up faster than 0.5 or after 8 s. Reaching the limit raises no
        // error, so the condition is asserted again below.
        scene.SecondsUntil(() => Vector3.Dot(scene.Body.Velocity, scene.Body.Transform.Forward) < -0.5f, 8f, Key.W);
        Assert.True(Vector3.Dot(scene.Body.Velocity, scene.Body.Transform.Forward) < -0.5f, $"still {scene.Body.Velocity} at {scene.Position}");
    }

    [Fact]
    public void The_handbrake_holds_the_car_and_letting_go_frees_it()
    {
        scene.Open();
        scene.Tap(Key.E);
        // Both pedals are held, so the handbrake must win over the accelerator. Its torque must
        // then be gone after a single frame without keys.
        scene.Seconds(2f, Key.W, Key.Space);
        Assert.True(scene.Body.Velocity.Length() < 0.3f);
        Assert.All(scene.Car.m_WheelColliders, w => Assert.True(w.BrakeTorque > 0f));
        scene.Frame();
        Assert.All(scene.Car.m_WheelColliders, w => Assert.Equal(0f, w.BrakeTorque));
        scene.Seconds(2f, Key.W);
        Assert.True(scene.Body.Velocity.Length() > 2f);
    }

    [Fact]
    public void A_pressed_key_shows_its_pedal_pressed()
    {
        scene.Open();
        scene.Tap(Key.E);
        scene.Frame(Key.W);
        Assert.Equal(new Vector3(1.1f), scene.Binding.racePadel!.LocalScale);
        scene.Frame();
        Assert.Equal(Vector3.One, scene.Binding.racePadel.LocalScale);
    }

    [Fact]
    public void A_driving_key_with_the_engine_off_asks_for_the_engine()
    {
        scene.Open();
        // Tap includes a frame with the key up, so the pop-up has to outlast the press.
        scene.Tap(Key.W);
        Assert.True(scene.Host.FindObject("GameplayPopUpPanel").ActiveSelf);
        Assert.Equal("You Need to Start The Engine First", scene.Controls.popuptext!.Value);
    }
}
