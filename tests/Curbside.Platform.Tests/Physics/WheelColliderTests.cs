/*
 * Checks the wheel colliders through a whole car: suspension, braking, rolling, traction, steering
 * and the reported wheel pose. Each test calls Start to place a car on flat or tilted ground, lets
 * it settle if it needs to, sets the inputs with Drive and then steps the scene. Expected values
 * follow from the car's mass, its wheel radius of 0.33 m and its suspension travel of 0.2 m.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;

namespace Curbside.Platform.Tests.Physics;

[Collection("Engine")]
public sealed class WheelColliderTests : IDisposable
{
    readonly PhysicsScene scene = new();
    TestVehicle car = null!;

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The negative angle about X lifts +Z, so the car faces uphill and rolls backwards when
    /// released. The start position is turned with the ground, so height is measured along the
    /// slope's normal. At 0.05 m the springs start compressed by 0.18 m and push the car up towards
    /// its rest position.
    /// </summary>
    void Start(float slopeDegrees = 0f, float height = 0.05f)
    {
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Maths.Radians(-slopeDegrees));
        scene.Load(() =>
        {
            PhysicsScene.Ground(rotation: tilt);
            car = new TestVehicle(Vector3.Transform(new Vector3(0f, height, 0f), tilt), tilt);
        });
    }

    [Fact]
    public void A_car_settles_at_its_target_position_with_its_weight_shared_by_the_wheels()
    {
        Start();
        scene.Seconds(2f);
        Assert.All(car.Wheels, w => Assert.True(w.IsGrounded));
        Assert.All(car.Wheels, w => Assert.Equal(250f, w.SprungMass, 1));
        // The rest position is half of the 0.2 m travel, reached when each wheel carries the 250
        // kg it was designed for.
        Assert.All(car.Wheels, w => Assert.InRange(w.Compression, 0.095f, 0.105f));
        car.Wheels[0].GetGroundHit(out var hit);
        Assert.Equal(Vector3.UnitY, hit.Normal);
        // The last argument is a float and so a tolerance in newtons, not a number of decimals:
        // 2452.5 N, give or take 25.
        Assert.Equal(250f * 9.81f, hit.Force, 25f);
    }

    /// <summary>
    /// The brake values are extremes: infinity turns into NaN in sums such as infinity minus
    /// infinity, and float.MaxValue overflows to infinity when scaled up. The 15,000 kg cases load
    /// each wheel with 3,750 kg, fifteen times its design mass.
    /// </summary>
    [Theory]
    [InlineData(0f, float.PositiveInfinity, 1000f)]
    [InlineData(10f, float.PositiveInfinity, 1000f)]
    [InlineData(10f, float.MaxValue, 1000f)]
    [InlineData(20f, float.MaxValue, 1000f)]
    [InlineData(10f, float.MaxValue, 15000f)]
    [InlineData(20f, float.PositiveInfinity, 15000f)]
    public void A_braked_car_stands_still_for_ten_seconds_without_creep_or_jitter(float slope, float brake, float mass)
    {
        Start(slope);
        car.Drive(0f, brake);
        scene.Seconds(1.5f);
        // The mass changes on a car that already stands braked, and the next 1.5 s let the springs
        // take up the new load before measuring starts.
        car.Body.Mass = mass;
        scene.Seconds(1.5f);
        var start = car.Body.Position;
        var fastest = 0f;
        // 500 steps of 0.02 s make the ten seconds. The top speed is sampled in each step because
        // a car that jitters around one spot would show no drift at the end.
        for (var i = 0; i < 500; i++)
        {
            scene.Steps(1);
            fastest = MathF.Max(fastest, car.Body.Velocity.Length());
        }
        Assert.True((car.Body.Position - start).Length() < 0.001f, $"drifted {(car.Body.Position - start).Length() * 1000f} mm");
        Assert.True(fastest < 0.002f, $"moved at up to {fastest} m/s");
        Assert.All(car.Wheels, w => Assert.Equal(0f, w.Rpm, 3));
    }

    [Fact]
    public void A_free_rolling_car_on_a_slope_rolls_down_it()
    {
        Start(10f);
        scene.Seconds(3f);
        // A 10 degree slope pulls at about 1.7 m/s², which gives at most 5.1 m/s after 3 s. The
        // bound leaves room for settling and for spinning up the wheels; 3 m/s equals about 87 rpm
        // at this radius.
        Assert.True(car.ForwardSpeed < -3f, $"rolling back at {car.ForwardSpeed} m/s");
        Assert.All(car.Wheels, w => Assert.True(w.Rpm < -50f));
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.MaxValue)]
    public void A_brake_of_infinite_torque_locks_the_wheels_and_stops_the_car_without_nan(float brake)
    {
        Start();
        scene.Seconds(1f);
        car.Body.Velocity = new Vector3(0f, 0f, 9f);
        scene.Steps(2);
        car.Drive(0f, brake);
        scene.Steps(1);
        Assert.All(car.Wheels, w => Assert.Equal(0f, w.Rpm, 3));
        car.Wheels[0].GetGroundHit(out var sliding);
        // Slip is negative when the tyre's surface moves slower than the ground passes under it,
        // and positive when the wheel spins too fast.
        Assert.True(sliding.ForwardSlip < -0.5f, "a locked wheel slides");
        scene.Seconds(3f);
        var position = car.Body.Position;
        // A NaN speed fails here too, since a comparison with NaN is false.
        Assert.True(car.Body.Velocity.Length() < 0.001f);
        // Stopping from 9 m/s within 3 to 9 m means an average deceleration of roughly 4.5 to 13.5
        // m/s², so both a dead stop and a long glide fail.
        Assert.InRange(position.Z, 3f, 9f);
        Assert.True(float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(car.Body.AngularVelocity.Length()));
        Assert.All(car.Wheels, w => Assert.True(float.IsFinite(w.Rpm)));
    }

    [Theory]
    [InlineData(400f, 1f)]
    [InlineData(-250f, -1f)]
    public void Motor_torque_drives_the_car_the_way_it_turns_the_wheels(float torque, float direction)
    {
        Start();
        scene.Seconds(1f);
        car.Drive(torque);
        scene.Seconds(2f);
        // Multiplying by the direction lets one bound serve both cases. The weaker one, 250 Nm on
        // four wheels, pushes with about 3,000 N and could reach some 6 m/s in 2 s.
        Assert.True(car.ForwardSpeed * direction > 3f, $"speed {car.ForwardSpeed}");
        Assert.True(MathF.Abs(car.Body.Velocity.X) < 0.05f, "and straight");
        // Road speed divided by the radius gives rad/s, and 60 / 2π turns that into rpm. A match
        // means that the wheel rolls without slipping.
        var rolling = car.ForwardSpeed / car.Wheels[2].Radius * 60f / (2f * MathF.PI);
        Assert.Equal(rolling, car.Wheels[2].Rpm, 0);
        car.Wheels[2].GetGroundHit(out var hit);
        Assert.Equal(0f, hit.ForwardSlip, 3);
    }

    [Fact]
    public void Too_much_torque_spins_the_wheels_with_forward_slip()
    {
        Start();
        scene.Seconds(1f);
        // 6,000 Nm at 0.33 m asks for about 18,000 N from a tyre that carries some 2,450 N, far
        // more than it can grip.
        car.Drive(6000f);
        scene.Steps(10);
        car.Wheels[2].GetGroundHit(out var hit);
        Assert.True(hit.ForwardSlip > 0.5f, $"slip {hit.ForwardSlip}");
    }

    [Fact]
    public void Steering_turns_the_car_and_the_wheel_pose_shows_steer_and_spin()
    {
        Start();
        scene.Seconds(1f);
        car.Drive(300f, steer: 25f);
        scene.Seconds(3f);
        var heading = car.Root.Transform.WorldEulerAngles.Y;
        // A turn to the left fails whether the angle is reported as negative or as more than 180.
        Assert.InRange(heading, 20f, 180f);
        Assert.True(car.Body.Position.X > 1f, "a positive steer angle turns right (towards +X)");

        car.Wheels[0].GetWorldPose(out var position, out var rotation);
        // The right-hand rotation applies first, so the axle is steered in the car's own frame and
        // then turned with the body. Comparing only the axle direction leaves the spin out, since
        // spin does not move the axle.
        var expectedAxle = Vector3.Transform(Vector3.UnitX, car.Body.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, Maths.Radians(25f)));
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitX, rotation), expectedAxle) > 0.999f, "the axle is steered, spin is about it");
        // The hub hangs below its mount by the travel that is not compressed, about 0.1 m at rest.
        var hub = car.Wheels[0].Transform.Position - car.Wheels[0].Transform.Up * (car.Wheels[0].SuspensionDistance - car.Wheels[0].Compression);
        Assert.True((position - hub).Length() < 1e-4f);
        car.Wheels[2].GetWorldPose(out _, out var rear);
        // A rear wheel is not steered, so without spin its rotation would equal the body's and the
        // dot product would be 1. The bound asks for a turn of more than about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(rear, car.Body.Rotation)) < 0.9999f, "a rolling wheel has turned about its axle");
    }

    [Fact]
    public void A_wheel_in_the_air_touches_nothing_and_hangs_at_full_travel()
    {
        Start(height: 3f);
        scene.Steps(2);
        var wheel = car.Wheels[1];
        Assert.False(wheel.IsGrounded);
        // A miss still fills the out value, with a zero normal and no collider.
        Assert.False(wheel.GetGroundHit(out var hit));
        Assert.Equal(Vector3.Zero, hit.Normal);
        Assert.Null(hit.Collider);
        wheel.GetWorldPose(out var position, out _);
        // With no ground contact the compression is zero, so the hub sits the full 0.2 m below its
        // mount.
        Assert.True((position - (wheel.Transform.Position - wheel.Transform.Up * wheel.SuspensionDistance)).Length() < 1e-4f);
    }
}
