/*
 * Checks that the stored or tried car is the one that drives, and that the engine sounds follow
 * the engine switch and the pedal. Stored choices are set before the scene opens, because the car
 * is selected as the scene starts. The tests then compare what CarSelectionManager picked with the
 * car controller, body, camera and mirror that have to use it. The sound tests step the scene and
 * read both the recorded plays and the state of the looping sources.
 */
using Curbside.Audio;
using Curbside.Content.Cars;
using Curbside.Controls;
using Curbside.Garage;
using Curbside.LevelPlay;
using Curbside.Platform.Audio;
using Curbside.Platform.Devices;
using Curbside.State;

namespace Curbside.Tests.Gameplay;

/// <summary>The chosen car goes on the road with its own tuning, and the engine sounds follow the switch and the pedal.</summary>
[Collection("Engine")]
public sealed class CarSetupTests : IDisposable
{
    readonly GameplayFixture scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(0, 0, 2, 2)]
    [InlineData(1, 3, 1, 3)]
    [InlineData(1, 0, 1, 4)]
    [InlineData(0, 0, 9, 1)]
    [InlineData(0, 0, 0, 1)]
    public void The_stored_choice_puts_its_car_on_the_road(int tempCar, int tempIndex, int carIndex, int expected)
    {
        // With this flag at 1 the trial car wins over the stored one. If no trial index is stored,
        // car 4 is used. Without the flag, a stored number with no car behind it, such as 9 or 0,
        // falls back to car 1.
        PlayerState.TempCar.Set(tempCar);
        if (tempIndex != 0)
            PlayerState.TempCarIndex.Set(tempIndex);
        PlayerState.CarIndex.Set(carIndex);
        PlayerState.LayoutChooserShown.Set(1);
        scene.Open();
        var template = CarTemplates.ByNumber(expected);
        var chosen = CarSelectionManager.instance!.Current!;
        Assert.Same(template, chosen.Template);
        // The variants all exist in the scene, and exactly one may be active.
        Assert.Single(CarSelectionManager.instance.variants, v => v.GameObject.ActiveSelf);
        Assert.Equal(template.FullTorque, scene.Car.m_FullTorqueOverAllWheels);
        Assert.Equal(template.Mass, scene.Body.Mass);
        // The controller must hold the chosen car's own wheels, since the wheels of an inactive
        // variant would not move it.
        Assert.Same(chosen.Wheels[0], scene.Car.m_WheelColliders[0]);
        Assert.Same(chosen.Transform, FollowPlayer.instance!.player);
        var mirror = scene.Binding.BackViewMirror!.GetComponent<Platform.Rendering.Camera>()!;
        // The mirror's near plane lies just behind the car's tail, so the car's own rear is not
        // drawn in it. The distance depends on the length of the chosen car.
        Assert.Equal(chosen.Tail + CarSelectionManager.MirrorClearance, mirror.NearClipPlane, 3);
        Assert.InRange(chosen.Tail, 1.5f, 3f);
        var start = scene.Position;
        scene.Tap(Key.E);
        scene.Seconds(3f, Key.W);
        // Driving off shows that torque, wheels and body belong together, which the comparisons
        // above cannot prove.
        Assert.True((scene.Position - start).Length() > 5f);
    }

    [Fact]
    public void A_trial_car_button_swaps_the_car_for_this_run_only()
    {
        PlayerState.LayoutChooserShown.Set(1);
        scene.Open();
        scene.Controls.SetTempCar(4);
        Assert.Equal(4, CarSelectionManager.instance!.Current!.Template!.Number);
        // Cars are numbered from 1 and the buttons from 0, so car 4 enlarges button 3.
        Assert.Equal(new System.Numerics.Vector3(1.2f), scene.Controls.tempCarsButtons[3].LocalScale);
        // The stored choice still holds car 1, so the trial ends with this run.
        Assert.Equal(1, PlayerState.CarIndex.Get());
    }

    [Fact]
    public void The_engine_start_plays_then_the_idle_loop_two_seconds_later_and_the_pedal_swaps_the_loops()
    {
        PlayerState.LayoutChooserShown.Set(1);
        PlayerState.SoundVolume.Set(0.5f);
        scene.Open();
        // Attached before the engine starts, so that the start clip is among the recorded plays.
        var recorder = AudioRecorder.Attach(scene.Host.Runtime);
        scene.Tap(Key.E);
        var start = recorder.LastPlay(GameClips.EngineStart.Name);
        Assert.Equal(0.5f, start!.Value.Volume);
        // The idle loop is due two seconds after the start: still silent at 1.8 s, and recorded by
        // 2.2 s.
        scene.Seconds(1.8f);
        Assert.Null(recorder.LastPlay(GameClips.EngineIdle.Name));
        scene.Seconds(0.4f);
        var idle = recorder.LastPlay(GameClips.EngineIdle.Name);
        Assert.InRange(idle!.Value.Time - start.Value.Time, 1.9f, 2.3f);

        var sound = SoundManager.instance!;
        scene.Seconds(1f, Key.W);
        Assert.True(sound.raceSound!.GameObject.ActiveSelf && sound.raceSound.IsPlaying);
        // The idle loop is muted rather than stopped while the race loop plays, so it can return
        // by volume alone once the pedal is let go.
        Assert.Equal(0f, sound.neutralcarsoundspeaker!.Volume, 3);
        Assert.True(sound.raceSound.Pitch > 1f);
        scene.Seconds(1f);
        Assert.False(sound.raceSound.GameObject.ActiveSelf);
        Assert.Equal(SoundManager.IdleVolume, sound.neutralcarsoundspeaker.Volume, 3);
    }

    [Fact]
    public void Stopping_the_engine_with_the_pedal_held_lets_go_of_the_drive()
    {
        PlayerState.LayoutChooserShown.Set(1);
        scene.Open();
        scene.Tap(Key.E);
        scene.Frames(5, Key.W);
        // Called with no frame stepped after the held pedal, so the checks see what the switch
        // itself undoes and not the effect of a released key.
        scene.Controls.SwitchEngine();
        Assert.False(scene.Binding.canMove);
        Assert.False(SoundManager.instance!.raceSound!.GameObject.ActiveSelf);
    }
}
