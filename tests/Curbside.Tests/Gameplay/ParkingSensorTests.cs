/*
 * Places a car at measured gaps from the north wall and compares how often the parking sensor
 * beeps and what its bar shows. Place turns a bumper gap into a car position, and BeepsAt calls
 * it, lets the sensor settle and counts beeps through an AudioRecorder. The player's settings must
 * be stored before scene.Open, and the recorder is attached after it.
 */
using System.Numerics;
using Curbside.Audio;
using Curbside.LevelPlay;
using Curbside.Platform.Audio;
using Curbside.State;

namespace Curbside.Tests.Gameplay;

/// <summary>A car with a parking sensor beeps faster as it nears a wall, and shows how near on its bar.</summary>
[Collection("Engine")]
public sealed class ParkingSensorTests : IDisposable
{
    /// <summary>
    /// The Z coordinate of the wall's near face, from which Place measures back to the car.
    /// </summary>
    const float NorthWallFace = 23.25f;

    readonly GameplayFixture scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_sensor_car_beeps_faster_nearer_a_wall()
    {
        PlayerState.CarIndex.Set(2);
        PlayerState.SoundVolume.Set(1f);
        PlayerState.LayoutChooserShown.Set(1);
        scene.Open();
        var sensor = scene.Host.Find<ParkingSensor>();
        var recorder = AudioRecorder.Attach(scene.Host.Runtime);

        var far = BeepsAt(2.4f, sensor, recorder);
        var near = BeepsAt(0.6f, sensor, recorder);
        Assert.True(near > far * 2, $"{near} beeps near the wall against {far} further off");
        Assert.True(sensor.bar!.FillAmount > 0.7f);
        Assert.True(sensor.barPanel!.ActiveSelf);

        Place(10f);
        scene.Seconds(0.5f);
        Assert.False(sensor.barPanel.ActiveSelf);
    }

    [Fact]
    public void A_car_without_a_sensor_stays_quiet()
    {
        PlayerState.LayoutChooserShown.Set(1);
        scene.Open();
        var recorder = AudioRecorder.Attach(scene.Host.Runtime);
        var sensor = scene.Host.Find<ParkingSensor>();
        Assert.Equal(0, BeepsAt(0.6f, sensor, recorder));
        Assert.False(sensor.Active);
    }

    /// <summary>
    /// Sorting in descending order must leave the list as it is, so an interval may repeat but not
    /// grow as the distance shrinks from 3 m to 0.
    /// </summary>
    [Fact]
    public void The_beeps_come_faster_as_the_distance_shrinks()
    {
        var intervals = new[] { 3f, 2f, 1f, 0.5f, 0f }.Select(ParkingSensor.Interval).ToArray();
        Assert.Equal(intervals.OrderDescending(), intervals);
        Assert.Equal(ParkingSensor.FastestInterval, intervals[^1]);
    }

    /// <summary>
    /// The first 0.2 seconds let the sensor react to the new place, and Clear drops the beeps made
    /// until then, so the result covers exactly the next two seconds. The distance is compared only
    /// when the sensor is active, which lets the car without one use this helper too.
    /// </summary>
    int BeepsAt(float gap, ParkingSensor sensor, AudioRecorder recorder)
    {
        Place(gap);
        scene.Seconds(0.2f);
        recorder.Clear();
        scene.Seconds(2f);
        if (sensor.Active)
            Assert.True(MathF.Abs(sensor.Nearest - gap) < 0.3f, $"the sensor saw {sensor.Nearest} m at {gap} m, the car at {scene.Body.Position}");
        return recorder.CountPlays(GameClips.SensorBeep.Name);
    }

    /// <summary>Stands the car facing the lot's north wall with <paramref name="gap"/> metres between its front bumper and the wall.</summary>
    void Place(float gap)
    {
        var template = Garage.CarSelectionManager.instance!.Current!.Template!;
        // The bumper is the furthest forward end of the hull boxes: one centred at Z 1 with length
        // 2 ends at 2, and a gap of 0.6 then puts the car at 23.25 - 0.6 - 2 = 20.65.
        var front = template.Hull.Max(h => h.Center.Z + h.Size.Z / 2f);
        var body = scene.Body;
        body.Transform.SetPositionAndRotation(new Vector3(0f, body.Position.Y, NorthWallFace - gap - front), Quaternion.Identity);
        // Without this the car would carry its old motion into the new place and the gap would
        // change while beeps are counted.
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }
}
