/*
 * Measures how each car template accelerates, brakes, reverses, skids, hits things, climbs and
 * turns, and holds the results to ranges. A test builds a DrivingScene, which loads and settles
 * the car in Start, then writes pedal values to the scene's TestDriver, which passes them to the
 * controller on every physics step. The tests read position and velocity straight from the
 * rigidbody. Obstacles have to be handed to With before Start, because they are created while the
 * scene loads. The car starts at the origin facing +Z unless told otherwise, so Z is distance
 * travelled and X is sideways drift.
 */
using System.Numerics;
using Curbside.Content.Cars;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;

namespace Curbside.Tests.LevelPlay;

[Collection("Engine")]
public sealed class CarFeelTests
{
    public static TheoryData<int> Cars => new() { 1, 2, 3, 4 };

    static CarTemplate Car(int number) => CarTemplates.ByNumber(number);

    /// <summary>
    /// Position is the centre of the box, so a block stands on the ground when its Y is half its
    /// height. No Rigidbody is added here; a caller that wants the block to be knocked about adds
    /// one to the returned object.
    /// </summary>
    static GameObject Block(string name, Vector3 position, Vector3 size, string tag = GameObject.Untagged, Quaternion? rotation = null)
    {
        var block = new GameObject(name) { Tag = tag };
        block.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        block.AddComponent<BoxCollider>().Size = size;
        return block;
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void Full_throttle_takes_the_car_from_rest_to_twenty_mph_in_a_few_seconds(int number)
    {
        using var scene = new DrivingScene(Car(number)).Start();
        scene.Driver.Throttle = 1f;
        // SecondsUntil gives infinity when the speed is not reached, so a car that is too slow
        // fails the range check below instead of hanging the test.
        var seconds = scene.SecondsUntil(() => scene.SpeedMph >= 20f);
        Assert.InRange(seconds, 1.5f, 6f);
        Assert.True(MathF.Abs(scene.Body.Position.X) < 0.3f, "and it runs straight");
    }

    [Theory]
    [InlineData(1, 1f, 2.5f, 8f)]
    [InlineData(2, 1f, 2.5f, 8f)]
    [InlineData(3, 1f, 2.5f, 8f)]
    [InlineData(4, 1f, 2.5f, 8f)]
    [InlineData(1, 0.35f, 3f, 16f)]
    [InlineData(3, 0.35f, 3f, 16f)]
    public void The_footbrake_stops_the_car_from_twenty_mph_in_a_believable_distance(int number, float pedal, float shortest, float longest)
    {
        using var scene = new DrivingScene(Car(number)).Start();
        scene.Driver.Throttle = 1f;
        scene.SecondsUntil(() => scene.SpeedMph >= 20f);
        var from = scene.Body.Position;
        // The driver passes the negative value as both accelerator and footbrake. The same pedal
        // reverses a standing car, so the wait below uses the signed forward speed: it also ends
        // if the car has already begun to roll backwards, where an unsigned speed could grow
        // again.
        scene.Driver.Throttle = -pedal;
        scene.SecondsUntil(() => scene.ForwardSpeed < 0.05f);
        var distance = (scene.Body.Position - from).Length();
        Assert.InRange(distance, shortest, longest);
        Assert.True(MathF.Abs(scene.Body.Position.X) < 0.3f, "a straight stop");
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void The_reverse_pedal_at_rest_backs_the_car_up_in_a_straight_line(int number)
    {
        using var scene = new DrivingScene(Car(number)).Start();
        scene.Driver.Throttle = -0.35f;
        scene.Seconds(2f);
        // Forward speed is negative when backing up, so the range asks for 1 to 8 m/s in reverse
        // after 100 steps.
        Assert.InRange(scene.ForwardSpeed, -8f, -1f);
        Assert.True(scene.Body.Position.Z < -1f);
        Assert.True(MathF.Abs(scene.Body.Position.X) < 0.2f);
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void Stopping_the_car_dead_holds_it_without_nan_or_creep(int number)
    {
        using var scene = new DrivingScene(Car(number)).Start();
        scene.Driver.Throttle = 1f;
        scene.SecondsUntil(() => scene.SpeedMph >= 20f);
        scene.Driver.Throttle = 0f;
        // The driver keeps calling Move with zero pedals during the hold, so the brakes, both
        // drive torques and the body's motion are all set here to leave nothing pushing the car.
        // The infinite torque is the point of the test: it would turn into NaN if it were
        // multiplied by zero in the wheel calculation.
        foreach (var wheel in scene.Car.m_WheelColliders)
            wheel.BrakeTorque = float.PositiveInfinity;
        scene.Car.m_FullTorqueOverAllWheels = 0f;
        scene.Car.m_ReverseTorque = 0f;
        scene.Body.Velocity = Vector3.Zero;
        scene.Body.AngularVelocity = Vector3.Zero;
        scene.Seconds(0.5f);
        // Taken after half a second, so that the jolt of the sudden stop does not count as creep
        // over the next five seconds.
        var held = scene.Body.Position;
        scene.Seconds(5f);
        Assert.True((scene.Body.Position - held).Length() < 0.005f, $"moved {(scene.Body.Position - held).Length()} m");
        // Squaring and summing carries a NaN or infinity in any component into the length, so one
        // check covers all three.
        Assert.True(float.IsFinite(scene.Body.Velocity.Length()) && float.IsFinite(scene.Car.Revs));
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void Locking_the_wheels_at_speed_skids_the_car_to_a_stop(int number)
    {
        using var scene = new DrivingScene(Car(number)).Start();
        scene.Driver.Throttle = 1f;
        scene.SecondsUntil(() => scene.SpeedMph >= 20f);
        scene.Driver.Throttle = 0f;
        scene.Driver.Handbrake = 1f;
        var from = scene.Body.Position;
        var seconds = scene.SecondsUntil(() => scene.SpeedMph < 0.05f);
        Assert.InRange(seconds, 0.5f, 3f);
        Assert.InRange((scene.Body.Position - from).Length(), 2f, 9f);
        Assert.All(scene.Rig.Wheels, w => Assert.Equal(0f, w.Rpm, 2));
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(4, 0f)]
    [InlineData(1, 6f)]
    [InlineData(3, 6f)]
    public void A_car_on_the_handbrake_stands_for_ten_seconds_without_drift(int number, float slopeDegrees)
    {
        // A negative turn about X lifts +Z, so the car faces uphill. Ground and car share the
        // tilt. Turning the ground about its centre, 0.5 m down, raises its surface at the origin
        // to 0.5 / cos 6° - 0.5, about 3 mm, which the 2 cm start height clears.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Maths.Radians(-slopeDegrees));
        using var scene = new DrivingScene(Car(number), new Vector3(0f, 0.02f, 0f), tilt).With(() =>
        {
            GameObject.Find("Ground")!.Transform.Rotation = tilt;
        });
        // Only ten steps pass before the handbrake goes on, which leaves a car on the slope little
        // time to roll.
        scene.Start(0.2f);
        scene.Driver.Handbrake = 1f;
        scene.Body.Mass = 15000f;
        scene.Seconds(2f);
        var rest = scene.Body.Position;
        var fastest = 0f;
        // 500 steps of 0.02 s make the ten seconds. Stepping singly catches the peak speed: a car
        // that trembles around one spot would pass the distance check alone.
        for (var i = 0; i < 500; i++)
        {
            scene.Steps(1);
            fastest = MathF.Max(fastest, scene.Body.Velocity.Length());
        }
        Assert.True((scene.Body.Position - rest).Length() < 0.001f, $"drifted {(scene.Body.Position - rest).Length() * 1000f} mm");
        Assert.True(fastest < 0.002f, $"jittered at up to {fastest} m/s");
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void Pulling_the_heavy_handbrake_at_speed_neither_dives_nor_rocks(int number)
    {
        using var scene = new DrivingScene(Car(number)).Start();
        scene.Driver.Throttle = 1f;
        scene.SecondsUntil(() => scene.SpeedMph >= 12f);
        scene.Driver.Throttle = 0f;
        scene.Driver.Handbrake = 1f;
        scene.Body.Mass = 15000f;
        var steepest = 0f;
        for (var i = 0; i < 100; i++)
        {
            scene.Steps(1);
            var pitch = scene.Body.Transform.WorldEulerAngles.X;
            // Euler angles wrap at 360, so a pitch of -3 degrees reads as 357; the smaller of 357
            // and 360 - 357 gives the 3 degrees of tilt in either direction.
            steepest = MathF.Max(steepest, MathF.Min(pitch, 360f - pitch));
        }
        Assert.True(steepest < 4f, $"pitched {steepest} degrees");
        Assert.True(scene.Body.AngularVelocity.Length() < 0.01f);
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void At_top_speed_the_car_stops_at_a_thin_wall_and_counts_one_hit(int number)
    {
        var template = Car(number);
        // The wall is 0.1 m thick, and at 10 m/s a car covers 0.2 m in one step, so a check of end
        // positions alone could miss it.
        using var scene = new DrivingScene(template).With(() => Block("Wall", new Vector3(0f, 1.5f, 40f), new Vector3(12f, 3f, 0.1f), "Obstacles"));
        scene.Start();
        var hits = scene.Rig.Root.AddComponent<HitCounter>();
        // The template's top speed is in its own unit and the body needs m/s: 36 km/h becomes 10.
        // Any unit other than KPH is taken as mph.
        var top = template.TopSpeed / (template.SpeedUnit == Curbside.LevelPlay.SpeedType.KPH ? 3.6f : DrivingScene.MetresPerSecondToMph);
        scene.Body.Velocity = new Vector3(0f, 0f, top);
        scene.Driver.Throttle = 1f;
        scene.Seconds(2f);
        // The body's position plus half the length of the first hull box gives the front of the
        // car, which must not pass the wall's centre plane at 40.
        var nose = scene.Body.Position.Z + template.Hull[0].Size.Z / 2f;
        Assert.InRange(nose, 37f, 40f);
        Assert.Equal(["Wall"], hits.Hits);
    }

    [Fact]
    public void Each_touch_of_an_obstacle_counts_once()
    {
        using var scene = new DrivingScene(CarTemplates.Pipit).With(() =>
        {
            var cone = Block("Cone", new Vector3(0f, 0.4f, 6f), new Vector3(0.4f, 0.8f, 0.4f), "Obstacles");
            // With a light body of its own the cone is pushed along and may meet the car
            // repeatedly, yet the list must hold a single entry.
            cone.AddComponent<Rigidbody>().Mass = 4f;
        });
        scene.Start();
        var hits = scene.Rig.Root.AddComponent<HitCounter>();
        scene.Driver.Throttle = 1f;
        scene.SecondsUntil(() => scene.SpeedMph >= 8f);
        scene.Driver.Throttle = 0f;
        scene.Seconds(3f);
        Assert.Equal(["Cone"], hits.Hits);
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void The_car_climbs_a_kerb_at_walking_pace(int number)
    {
        // The kerb spans Z 6 to 12 and is 0.12 m high. Passing Z 9 puts the car's origin at its
        // middle, where its height should be close to 0.12.
        using var scene = new DrivingScene(Car(number)).With(() => Block("Kerb", new Vector3(0f, 0.06f, 9f), new Vector3(8f, 0.12f, 6f)));
        scene.Start();
        scene.Driver.Throttle = 0.6f;
        var seconds = scene.SecondsUntil(() => scene.Body.Position.Z > 9f, 12f);
        Assert.True(seconds < 12f, "the car got onto the kerb");
        Assert.InRange(scene.Body.Position.Y, 0.08f, 0.16f);
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void Full_lock_at_walking_pace_turns_a_tight_circle(int number)
    {
        using var scene = new DrivingScene(Car(number)).Start();
        scene.Driver.Throttle = 1f;
        scene.SecondsUntil(() => scene.SpeedMph >= 6f);
        scene.Driver.Throttle = 0.05f;
        scene.Driver.Steering = -1f;
        scene.Seconds(1f);
        var speed = scene.Body.Velocity.Length();
        var turnRate = MathF.Abs(scene.Body.AngularVelocity.Y);
        // Speed divided by yaw rate is the turning radius: 2.7 m/s at 0.45 rad/s gives 6 m.
        Assert.InRange(speed / turnRate, 4f, 10f);
        Assert.True(scene.Body.AngularVelocity.Y < 0f, "left lock turns left");
    }
}
