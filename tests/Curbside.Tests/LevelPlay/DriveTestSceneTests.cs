/*
 * Plays the real drive-test scene through a headless host and checks what a player would see and
 * hear: motion, readout, engine sound, handbrake, parking bay colour and car swap. Tests press
 * keys through the shared Input.State, step the host so that the scene reacts, then look objects
 * up by name or type. A key stays down until it is set to false, so it acts on every frame stepped
 * in between.
 */
using System.Numerics;
using Curbside.Audio;
using Curbside.LevelPlay;
using Curbside.Platform.Devices;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;
using Curbside.Platform.UI;
using Curbside.Scenes;

namespace Curbside.Tests.LevelPlay;

[Collection("Engine")]
public sealed class DriveTestSceneTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test loads its own scene and Dispose
    /// ends it. The 25 frames in the constructor are half a second for the car to settle.
    /// </summary>
    readonly HeadlessHost host = new(GameScenes.Create(), 0.02f);

    public DriveTestSceneTests() => host.Load("drive-test").StepFrames(25);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up on each use, because a number key replaces the car and a stored reference would go
    /// stale.
    /// </summary>
    CarController Car => host.Find<CarController>();

    Color BayColour => host.FindObject("Bay Floor").GetComponent<MeshRenderer>()!.SharedMaterial!.Color;

    [Fact]
    public void Holding_w_drives_the_car_and_the_readout_follows_it()
    {
        Input.State.SetKey(Key.W, true);
        host.StepSeconds(2f);
        var body = Car.GetComponent<Rigidbody>()!;
        Assert.True(Vector3.Dot(body.Velocity, body.Transform.Forward) > 3f);
        Assert.Equal("Pipit  D", host.FindObject("Readout Car").GetComponent<Text>()!.Value);
        // The readout shows whole mph, so the speed is rounded the same way; only the start of the
        // text is compared.
        Assert.StartsWith($"{(int)MathF.Round(Car.CurrentSpeed)} mph", host.FindObject("Readout Speed").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_engine_sound_picks_up_as_the_car_drives_off()
    {
        var sound = Car.GetComponent<CarAudio>()!;
        Assert.True(sound.IdleSource!.IsPlaying && sound.DriveSource!.IsPlaying);
        // Both loops already play at rest, so pitch and volume are noted before the key goes down,
        // to compare with the values under way.
        var idlePitch = sound.DriveSource.Pitch;
        var idleDrive = sound.DriveSource.Volume;
        Input.State.SetKey(Key.W, true);
        host.StepSeconds(2f);
        Assert.True(sound.DriveSource.Pitch > idlePitch, $"pitch {sound.DriveSource.Pitch} did not rise from {idlePitch}");
        Assert.True(sound.DriveSource.Volume > idleDrive + 0.1f, $"the driving loop stayed at {sound.DriveSource.Volume}");
        Assert.True(sound.IdleSource.Volume < sound.DriveSource.Volume);
    }

    [Fact]
    public void Space_holds_the_handbrake_and_letting_go_frees_the_wheels()
    {
        Input.State.SetKey(Key.Space, true);
        host.StepFrames(2);
        Assert.All(Car.m_WheelColliders, w => Assert.Equal(float.MaxValue, w.BrakeTorque));
        Input.State.SetKey(Key.Space, false);
        host.StepFrames(2);
        Assert.All(Car.m_WheelColliders, w => Assert.Equal(0f, w.BrakeTorque));
    }

    [Fact]
    public void The_bay_lights_blue_while_the_car_rolls_in_and_green_once_it_stands_wholly_inside()
    {
        Assert.Equal(new Color(0.26f, 0.30f, 0.28f), BayColour);
        var body = Car.GetComponent<Rigidbody>()!;
        body.Transform.Position = new Vector3(14f, 0.02f, 29.4f);
        // At 2 m/s three frames move the car only 0.12 m, so it is still rolling and still in the
        // bay when the colour is read.
        body.Velocity = new Vector3(0f, 0f, 2f);
        host.StepFrames(3);
        Assert.Equal(ParkingSpotWatch.InsideColour, BayColour);
        Input.State.SetKey(Key.Space, true);
        host.StepSeconds(2f);
        Assert.Equal(ParkingSpotWatch.ParkedColour, BayColour);
        // Half a radian is about 29 degrees. The car stands still at the same spot, but no longer
        // fits wholly inside, so the bay falls back from parked to inside.
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        host.StepSeconds(1f);
        Assert.Equal(ParkingSpotWatch.InsideColour, BayColour);
        body.Transform.Position = new Vector3(-5f, 0.02f, 0f);
        host.StepFrames(3);
        Assert.Equal(new Color(0.26f, 0.30f, 0.28f), BayColour);
    }

    [Fact]
    public void A_number_key_swaps_in_another_car_where_the_old_one_stood()
    {
        var before = Car.GetComponent<Rigidbody>()!.Position;
        Input.State.SetKey(Key.Digit4, true);
        host.StepFrames(2);
        // The key is released before the checks, and the extra frames let the swap finish.
        Input.State.SetKey(Key.Digit4, false);
        host.StepFrames(2);
        Assert.Null(GameObject.Find("Pipit"));
        var scree = host.FindObject("Scree");
        // The static instance has to follow the swap, or code that reads it would go on using the
        // removed car.
        Assert.Same(scree.GetComponent<CarController>(), CarController.instance);
        Assert.True((scree.Transform.Position - before).Length() < 0.2f);
    }
}
