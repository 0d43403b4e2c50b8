/*
 * Checks that the settings sliders act on the running game, are stored as they move, and come back
 * when the scene opens again. Stored values are written before the scene opens and read back from
 * the car, the cameras and the sliders. Values out of range or not finite are stored on purpose,
 * to show that they are brought into range before they reach the game. Vector3Tolerance lets
 * scales be compared despite rounding.
 */
using System.Numerics;
using Curbside.Controls;
using Curbside.LevelPlay;
using Curbside.Platform.Objects;
using Curbside.Platform.UI;
using Curbside.State;

namespace Curbside.Tests.Gameplay;

/// <summary>The in-game settings reach the car through their sliders and are stored as they change.</summary>
[Collection("Engine")]
public sealed class ControlSettingsTests : IDisposable
{
    readonly GameplayFixture scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Moving_the_steering_angle_slider_sets_the_car_and_stores_it()
    {
        scene.Open();
        scene.Run.carTurningAngle!.Value = 40f;
        Assert.Equal(40f, CarController.instance!.m_MaximumSteerAngle);
        Assert.Equal(40f, PlayerState.CarTurningAngle.Get());
        // The method is called without the slider here, and it has to set the car and store the
        // value just the same.
        scene.Run.SetTurningAngle(33f);
        Assert.Equal(33f, CarController.instance.m_MaximumSteerAngle);
        Assert.Equal(33f, PlayerState.CarTurningAngle.Get());
    }

    [Theory]
    [InlineData(40f, 40f)]
    [InlineData(float.NaN, 20f)]
    [InlineData(float.PositiveInfinity, 20f)]
    [InlineData(90f, 45f)]
    [InlineData(5f, 20f)]
    public void A_stored_steering_angle_reaches_the_car_only_within_the_slider_range(float stored, float applied)
    {
        // The slider runs from 20 to 45. A finite value is moved to the nearer end, so 90 becomes
        // 45 and 5 becomes 20. NaN and infinity give 20, so positive infinity does not end up at
        // the top as a plain clamp would put it.
        PlayerState.CarTurningAngle.Set(stored);
        scene.Open();
        Assert.Equal(applied, CarController.instance!.m_MaximumSteerAngle);
        Assert.Equal(applied, scene.Run.carTurningAngle!.Value);
        scene.Seconds(1f);
        // A NaN that reached the wheels would spread through the physics into the body's position,
        // so a second of simulation is stepped before looking.
        Assert.True(float.IsFinite(scene.Body.Position.X));
    }

    [Theory]
    [InlineData(float.NaN, float.NaN, float.NaN, 0.6f, 0.5f, 40f)]
    [InlineData(float.NegativeInfinity, 9f, 200f, 0.6f, 3f, 70f)]
    [InlineData(1.2f, 2f, 45f, 1.2f, 2f, 45f)]
    public void Broken_stored_sizes_speeds_and_views_are_harmless(float size, float speed, float zoom, float sizeUsed, float speedUsed, float zoomUsed)
    {
        // The ranges seen here are speed 0.5..3 and view 40..70, with 0.6 as the smallest wheel
        // size. Values that are not finite take the low end, while 9 and 200 are cut to 3 and 70.
        PlayerState.SteeringSize.Set(size);
        PlayerState.CameraTurningSpeed.Set(speed);
        PlayerState.ZoomValue.Set(zoom);
        scene.Open();
        Assert.Equal(new Vector3(sizeUsed), scene.Run.steeringSize!.LocalScale, new Vector3Tolerance(1e-3f));
        Assert.Equal(speedUsed, CameraFollowScript.instance!.speed);
        Assert.Equal(zoomUsed, scene.Binding.mainCamera!.FieldOfView);
    }

    [Fact]
    public void The_stored_settings_come_back_on_the_next_run()
    {
        scene.Open();
        scene.Run.steeringSizeSlider!.Value = 1.3f;
        scene.Run.cameraTurningSpeed!.Value = 2.5f;
        scene.Binding.fovSlider!.Value = 62f;
        // Opening again builds the scene anew, so the values below can only have come from
        // storage. This time the intro is not skipped.
        scene.Open(skipIntro: false);
        Assert.Equal(1.3f, scene.Run.steeringSizeSlider!.Value);
        Assert.Equal(2.5f, CameraFollowScript.instance!.speed);
        Assert.Equal(62f, scene.Binding.mainCamera!.FieldOfView);
        scene.Seconds(0.5f);
        Assert.Equal(new Vector3(1.3f), scene.Run.steeringSize!.LocalScale, new Vector3Tolerance(1e-3f));
    }

    [Fact]
    public void The_volume_sliders_start_at_the_stored_values_and_store_their_moves()
    {
        PlayerState.SoundVolume.Set(0.4f);
        PlayerState.MusicVolume.Set(0.7f);
        PlayerState.LayoutChooserShown.Set(1);
        scene.Open();
        // Escape opens the pause menu, whose slider is tested first. The second Escape closes it
        // so that the settings panel can be opened.
        scene.Tap(Curbside.Platform.Devices.Key.Escape);
        var sound = scene.Find<Curbside.Platform.UI.Widgets.Slider>("PauseSoundSlider");
        Assert.Equal(0.4f, sound.Value);
        Assert.Equal(0.7f, scene.Run.SpeakerMusic!.GetComponent<Platform.Audio.AudioSource>()!.Volume);
        sound.Value = 0.9f;
        Assert.Equal(0.9f, PlayerState.SoundVolume.Get());
        scene.Tap(Curbside.Platform.Devices.Key.Escape);
        scene.Find<Curbside.Platform.UI.Widgets.Button>("SettingsButton").Click();
        // The two panels have separate sliders for the same stored volume, so a move on one must
        // show on the other.
        Assert.Equal(0.9f, scene.Find<Curbside.Platform.UI.Widgets.Slider>("SoundSlider").Value);
    }
}

/// <summary>Compares vectors component by component within a tolerance.</summary>
sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
{
    /// <summary>
    /// The limit applies to the length of the difference, not to each component: with a tolerance
    /// of 0.001, three components that are each off by 0.0006 give about 0.00104 and count as
    /// different.
    /// </summary>
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors that count as equal must share a hash code. With a tolerance, close but unequal
    /// values would hash differently, so one constant serves them all.
    /// </summary>
    public int GetHashCode(Vector3 value) => 0;
}
