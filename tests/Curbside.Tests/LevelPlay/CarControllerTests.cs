/*
 * Tests the car's physics controller: torque, braking, steering help, speed cap, gears, revs,
 * traction control and downforce. Most tests set fields on the controller, give the body a
 * velocity with Roll, call Car.Move by hand and read the wheels or body straight afterwards,
 * without stepping the physics. Tests that need real motion switch on the scene's driver and step
 * time instead. Move carries state from call to call, such as gear, gear factor, current torque
 * and old heading, so the number and order of calls matter.
 */
using System.Numerics;
using Curbside.Audio;
using Curbside.Content.Cars;
using Curbside.LevelPlay;
using Curbside.Platform.Core;

namespace Curbside.Tests.LevelPlay;

[Collection("Engine")]
public sealed class CarControllerTests : IDisposable
{
    /// <summary>
    /// One mph is 0.44704 metres per second, so 200 mph is 89.408.
    /// </summary>
    const float MetresPerSecondPerMph = 1f / DrivingScene.MetresPerSecondToMph;

    /// <summary>
    /// The scene's driver starts switched off, so a test's own Move calls are not mixed with calls
    /// from the driver until it sets Driver.Enabled.
    /// </summary>
    readonly DrivingScene scene = new(CarTemplates.Marlowe, driven: false);

    public CarControllerTests() => scene.Start();

    public void Dispose() => scene.Dispose();

    CarController Car => scene.Car;

    /// <summary>
    /// Sets the velocity outright, including its vertical part, and leaves the body's rotation
    /// alone: heading 180 makes a car that faces north roll backwards.
    /// </summary>
    void Roll(float mph, float headingDegrees = 0f)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, Maths.Radians(headingDegrees)));
        scene.Body.Velocity = forward * (mph * MetresPerSecondPerMph);
    }

    [Fact]
    public void At_start_the_car_takes_its_body_centre_of_mass_handbrake_and_torque()
    {
        Assert.Same(Car, CarController.instance);
        Assert.Same(scene.Body, Car.m_Rigidbody);
        Assert.Equal(CarTemplates.Marlowe.CentreOfMass, scene.Body.CenterOfMass);
        Assert.Equal(float.MaxValue, Car.m_MaxHandbrakeTorque);
        // Traction control holds back its share at the start: with 0.4 of 1600 held back, 960 is
        // left.
        Assert.Equal(1600f - 0.4f * 1600f, Car.m_CurrentTorque);
    }

    [Fact]
    public void The_engine_sound_hears_the_accelerator_and_the_revs_rise_as_the_car_picks_up_speed()
    {
        IEngineSoundSource sound = Car;
        scene.Driver.Accel = 0.6f;
        scene.Driver.Enabled = true;

        scene.Seconds(0.5f);
        var early = sound.Revs;
        scene.Seconds(2f);

        Assert.Equal(0.6f, sound.AccelInput, 4);
        Assert.True(sound.Revs > early && sound.Revs > 0.05f, $"the revs went from {early:0.000} to {sound.Revs:0.000} while the car sped up to {scene.SpeedMph:0.0} mph");
    }

    [Theory]
    [InlineData(CarDriveType.FourWheelDrive, 25f, 1f)]
    [InlineData(CarDriveType.FrontWheelDrive, 10f, 0.5f)]
    [InlineData(CarDriveType.RearWheelDrive, 3f, 1f)]
    public void Traction_control_cuts_the_drive_torque_of_slipping_wheels_down_to_zero_and_never_below(CarDriveType drive, float torque, float tractionControl)
    {
        Car.m_CarDriveType = drive;
        Car.m_TractionControl = tractionControl;
        // Any slip, even none, reaches a limit of negative infinity, so the wheels count as
        // slipping at each step.
        Car.m_SlipLimit = float.NegativeInfinity;
        Car.m_CurrentTorque = torque;

        // A driven wheel changes the torque by 10 times the traction control setting, so four
        // wheels at full setting take 40 a step. The cut from 25 would overshoot to -15 and must
        // stop at zero, and the later steps show that it stays there.
        for (var step = 0; step < 8; step++)
        {
            Car.Move(0f, 1f, 0f, 0f);
            Assert.InRange(Car.m_CurrentTorque, 0f, torque);
            Assert.All(scene.Rig.Wheels, w => Assert.True(w.MotorTorque >= 0f, $"step {step}: a wheel is driven backwards ({w.MotorTorque}) while the accelerator is down"));
        }
        Assert.Equal(0f, Car.m_CurrentTorque);
    }

    /// <summary>
    /// Steering is held to -1 to 1 and scaled to 30 degrees, the accelerator to 0 to 1, and the
    /// footbrake to -1 to 0 with its sign then turned. So a footbrake of 1 gives no braking and
    /// -0.35 gives 0.35. NaN must end as zero, or it would spread into the wheels and the body.
    /// </summary>
    [Theory]
    [InlineData(2f, -1f, 1f, 0f, 30f, 0f, 0f, false)]
    [InlineData(-2f, 3f, -1f, 0f, -30f, 1f, 1f, false)]
    [InlineData(0.5f, 0.25f, -0.35f, 4f, 15f, 0.25f, 0.35f, true)]
    [InlineData(float.NaN, float.NaN, float.NaN, float.NaN, 0f, 0f, 0f, false)]
    public void Inputs_are_clamped_to_their_ranges(float steering, float accel, float footbrake, float handbrake,
        float steerAngle, float accelInput, float brakeInput, bool handbraked)
    {
        Car.Move(steering, accel, footbrake, handbrake);
        Assert.Equal(steerAngle, Car.CurrentSteerAngle, 4);
        Assert.Equal(steerAngle, scene.Rig.Wheels[0].SteerAngle, 4);
        Assert.Equal(steerAngle, scene.Rig.Wheels[1].SteerAngle, 4);
        Assert.Equal(0f, scene.Rig.Wheels[2].SteerAngle);
        Assert.Equal(accelInput, Car.AccelInput, 4);
        Assert.Equal(brakeInput, Car.BrakeInput, 4);
        // A brake torque of exactly float.MaxValue marks the handbrake; the footbrake gives far
        // smaller values.
        Assert.All(scene.Rig.Wheels, w => Assert.Equal(handbraked, w.BrakeTorque == float.MaxValue));
    }

    /// <summary>
    /// The torque of 960 is split over the driven wheels: 240 each for four, 480 each for two. Half
    /// the accelerator halves each share.
    /// </summary>
    [Theory]
    [InlineData(CarDriveType.FourWheelDrive, 1f, 240f, 240f)]
    [InlineData(CarDriveType.FrontWheelDrive, 1f, 480f, 0f)]
    [InlineData(CarDriveType.RearWheelDrive, 1f, 0f, 480f)]
    [InlineData(CarDriveType.FourWheelDrive, 0.5f, 120f, 120f)]
    public void Drive_torque_goes_to_the_driven_wheels(CarDriveType drive, float accel, float front, float rear)
    {
        Car.m_CarDriveType = drive;
        Car.m_CurrentTorque = 960f;
        Car.Move(0f, accel, 0f, 0f);
        Assert.Equal([front, front, rear, rear], scene.Rig.Wheels.Select(w => w.MotorTorque));
    }

    [Theory]
    [InlineData(CarDriveType.FourWheelDrive)]
    [InlineData(CarDriveType.FrontWheelDrive)]
    [InlineData(CarDriveType.RearWheelDrive)]
    public void The_reverse_pedal_at_rest_drives_all_four_wheels_backwards(CarDriveType drive)
    {
        Car.m_CarDriveType = drive;
        // The brakes are set beforehand so the test can tell that reversing clears them and does
        // not merely leave them at zero.
        foreach (var wheel in scene.Rig.Wheels)
            wheel.BrakeTorque = 500f;
        Car.Move(0f, -0.35f, -0.35f, 0f);
        Assert.All(scene.Rig.Wheels, w => Assert.Equal(0f, w.BrakeTorque));
        // Reversing uses its own torque of 650 rather than the current drive torque: 0.35 of it is
        // 227.5, on all four wheels whatever the drive type.
        Assert.All(scene.Rig.Wheels, w => Assert.Equal(-0.35f * 650f, w.MotorTorque, 3));
    }

    /// <summary>
    /// Reversing puts torque on all four wheels, but forward drive writes only to the driven ones.
    /// The next Move must therefore clear the idle pair, or the car would creep with no input.
    /// Wheels 0 and 1 are the front pair, 2 and 3 the rear.
    /// </summary>
    [Theory]
    [InlineData(CarDriveType.FrontWheelDrive, 2)]
    [InlineData(CarDriveType.RearWheelDrive, 0)]
    public void After_reversing_the_wheels_that_do_not_drive_carry_no_torque(CarDriveType drive, int idleAxle)
    {
        Car.m_CarDriveType = drive;
        Car.Move(0f, -0.35f, -0.35f, 0f);
        Car.Move(0f, 0f, 0f, 0f);
        Assert.Equal(0f, scene.Rig.Wheels[idleAxle].MotorTorque);
        Assert.Equal(0f, scene.Rig.Wheels[idleAxle + 1].MotorTorque);
        scene.Seconds(2f);
        Assert.True(scene.SpeedMph < 0.1f, "a car without input does not drive itself");
    }

    /// <summary>
    /// Braking needs both more than 5 mph and travel roughly the way the car faces: 45 degrees off
    /// still brakes, 180 does not. A pedal of 0.35 gives a brake torque of 0.35 * 1900 = 665; in
    /// the other cases the same pedal drives in reverse with -227.5.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f, 0.35f, true)]
    [InlineData(30f, 180f, 0.35f, false)]
    [InlineData(4f, 0f, 0.35f, false)]
    [InlineData(30f, 45f, 1f, true)]
    public void The_reverse_pedal_brakes_only_while_rolling_forward_above_five_mph(float mph, float travel, float pedal, bool brakes)
    {
        Roll(mph, travel);
        Car.Move(0f, 0f, -pedal, 0f);
        foreach (var wheel in scene.Rig.Wheels)
        {
            Assert.Equal(brakes ? pedal * 1900f : 0f, wheel.BrakeTorque, 2);
            Assert.Equal(brakes ? 0f : -pedal * 650f, wheel.MotorTorque, 2);
        }
    }

    /// <summary>
    /// The cap is given in the chosen unit: 100 km/h is 27.778 metres per second. A speed of 50 is
    /// about 112 mph and stays under 200, and a unit outside the enum applies no cap at all.
    /// </summary>
    [Theory]
    [InlineData(SpeedType.MPH, 200f, 100f, 89.408f)]
    [InlineData(SpeedType.KPH, 100f, 40f, 27.778f)]
    [InlineData(SpeedType.MPH, 200f, 50f, 50f)]
    [InlineData((SpeedType)7, 10f, 100f, 100f)]
    public void The_speed_cap_keeps_the_direction_and_cuts_the_speed(SpeedType unit, float topSpeed, float metresPerSecond, float expected)
    {
        Car.m_SpeedType = unit;
        Car.m_Topspeed = topSpeed;
        // The slight upward part shows that the whole velocity is scaled and not only its level
        // part.
        var direction = Vector3.Normalize(new Vector3(1f, 0.1f, 2f));
        scene.Body.Velocity = direction * metresPerSecond;
        Car.Move(0f, 0f, 0f, 0f);
        Assert.Equal(expected, scene.Body.Velocity.Length(), 2);
        Assert.True(Vector3.Dot(Vector3.Normalize(scene.Body.Velocity), direction) > 0.9999f);
    }

    /// <summary>
    /// The velocity turns by the heading change times the helper, so 5 degrees at 0.5 gives 2.5.
    /// Larger jumps get no help: 12 is over the limit, and -8 reads as 352, a jump of 352 from the
    /// old heading of 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, 5f)]
    [InlineData(5f, 0.5f, 2.5f)]
    [InlineData(-8f, 1f, 0f)]
    [InlineData(12f, 1f, 0f)]
    [InlineData(0f, 1f, 0f)]
    public void The_steer_helper_turns_the_velocity_with_the_heading(float turn, float helper, float expectedTurn)
    {
        Car.m_SteerHelper = helper;
        // This first call records heading 0 as the old heading, against which the second Move
        // measures the turn.
        Car.Move(0f, 0f, 0f, 0f);
        scene.Body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Maths.Radians(turn));
        Roll(10f);
        Car.Move(0f, 0f, 0f, 0f);
        var velocity = scene.Body.Velocity;
        var turned = Maths.Degrees(MathF.Atan2(velocity.X, velocity.Z));
        Assert.Equal(expectedTurn, turned, 2);
        // The old heading is updated even when the turn was too large to help; otherwise the next
        // step would measure from a stale one.
        Assert.Equal(EulerAnglesOf(turn), Car.m_OldRotation, 3);
    }

    /// <summary>
    /// From 357 to 2 degrees is a difference of 355 by plain subtraction, so the helper leaves the
    /// velocity alone for this step and only records the new heading.
    /// </summary>
    [Fact]
    public void Crossing_north_in_one_step_is_no_turn_for_the_steer_helper()
    {
        Car.m_SteerHelper = 1f;
        scene.Body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Maths.Radians(-3f));
        Car.Move(0f, 0f, 0f, 0f);
        Assert.Equal(357f, Car.m_OldRotation, 2);
        scene.Body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Maths.Radians(2f));
        Roll(10f);
        Car.Move(0f, 0f, 0f, 0f);
        Assert.Equal(0f, MathF.Atan2(scene.Body.Velocity.X, scene.Body.Velocity.Z), 4);
        Assert.Equal(2f, Car.m_OldRotation, 2);
    }

    [Fact]
    public void A_car_in_the_air_keeps_its_velocity_and_its_old_heading()
    {
        Car.m_SteerHelper = 1f;
        Car.Move(0f, 0f, 0f, 0f);
        scene.Body.Transform.Position = new Vector3(0f, 5f, 0f);
        // One physics step lets the wheels notice that they have left the ground before Move reads
        // them.
        scene.Steps(1);
        Assert.False(scene.Rig.Wheels[0].IsGrounded);
        scene.Body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Maths.Radians(5f));
        var velocity = new Vector3(0f, -1f, 4f);
        scene.Body.Velocity = velocity;
        Car.Move(0f, 0f, 0f, 0f);
        Assert.Equal(velocity, scene.Body.Velocity);
        // Still 0 although the body now faces 5 degrees: with the wheels off the ground, Move
        // leaves the old heading untouched.
        Assert.Equal(0f, Car.m_OldRotation);
    }

    /// <summary>
    /// A top speed of 200 over five gears makes bands of 40 mph. One Move shifts by one gear at
    /// most, so 150 mph in gear 0 gives gear 1 and 10 mph in gear 4 gives gear 3. Gear 4 is the
    /// highest, so 199 mph stays there.
    /// </summary>
    [Theory]
    [InlineData(0, 39f, 0)]
    [InlineData(0, 41f, 1)]
    [InlineData(1, 39f, 0)]
    [InlineData(1, 81f, 2)]
    [InlineData(0, 150f, 1)]
    [InlineData(4, 199f, 4)]
    [InlineData(4, 10f, 3)]
    public void Gears_move_one_band_at_a_time_over_forty_mph_bands(int gear, float mph, int expected)
    {
        Car.m_Topspeed = 200f;
        Car.m_SpeedType = SpeedType.MPH;
        Car.m_GearNum = gear;
        Roll(mph);
        Car.Move(0f, 0f, 0f, 0f);
        Assert.Equal(expected, Car.m_GearNum);
    }

    /// <summary>
    /// For the last case, gear 2 of five is 0.4, the curve 1 - 0.6 * 0.6 lifts it to 0.64, and a
    /// gear factor of 0.5 goes halfway from there to 1, which is 0.82. The speeds fit the gears and
    /// factors, so Move itself does not shift them.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f, 0f)]
    [InlineData(4, 1f, 200f, 1f)]
    [InlineData(2, 0.5f, 100f, 0.82f)]
    public void Revs_run_from_zero_in_first_gear_to_one_at_the_top(int gear, float gearFactor, float mph, float revs)
    {
        Car.m_Topspeed = 200f;
        Car.m_GearNum = gear;
        Car.m_GearFactor = gearFactor;
        Roll(mph);
        Car.Move(0f, 0f, 0f, 0f);
        Assert.Equal(revs, Car.Revs, 3);
    }

    /// <summary>
    /// At 20 mph the target is 0.5, the middle of the first band. Each Move here closes a tenth of
    /// the gap: 0.05, then 0.05 + 0.1 * 0.45 = 0.095.
    /// </summary>
    [Fact]
    public void The_gear_factor_follows_the_speed_within_the_band_smoothly()
    {
        Car.m_Topspeed = 200f;
        Roll(20f);
        Car.Move(0f, 0f, 0f, 0f);
        Assert.Equal(0.05f, Car.m_GearFactor, 3);
        Car.Move(0f, 0f, 0f, 0f);
        Assert.Equal(0.095f, Car.m_GearFactor, 3);
    }

    /// <summary>
    /// Move with a handbrake of 0 does not clear the brakes by itself. They are lowered when
    /// another branch writes them: reversing sets zero, and rolling forward above 5 mph writes the
    /// footbrake's torque, which is zero with the pedal up. Accelerating from rest writes neither,
    /// so the car stays held.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, false)]
    [InlineData(0f, 0f, 0.35f, true)]
    [InlineData(20f, 1f, 0f, true)]
    public void A_handbrake_stays_on_until_reset_reverse_or_forward_braking_lowers_it(float mph, float accel, float footbrake, bool released)
    {
        Car.Move(0f, 0f, 0f, 1f);
        Assert.All(scene.Rig.Wheels, w => Assert.Equal(float.MaxValue, w.BrakeTorque));
        Roll(mph);
        Car.Move(0f, accel, -footbrake, 0f);
        Assert.All(scene.Rig.Wheels, w => Assert.Equal(released, w.BrakeTorque < float.MaxValue));
    }

    [Fact]
    public void Driving_off_after_the_handbrake_waits_for_the_tyres_to_be_reset()
    {
        scene.Driver.Enabled = true;
        scene.Driver.Handbrake = 1f;
        scene.Seconds(0.5f);
        scene.Driver.Handbrake = 0f;
        scene.Driver.Throttle = 1f;
        scene.Seconds(2f);
        Assert.True(scene.SpeedMph < 0.05f, "still held by the handbrake");
        // At rest with the accelerator down, only this call frees the wheels; the throttle was
        // already full before it.
        Car.ResetTiresTorque();
        Assert.All(scene.Rig.Wheels, w => Assert.Equal(0f, w.BrakeTorque));
        scene.Seconds(2f);
        Assert.True(scene.ForwardSpeed > 3f);
    }

    /// <summary>
    /// Each driven wheel adds 10 times the setting per step: four at 0.5 give 20, two at 0.5 give
    /// 10, two at 0.25 give 5. A setting of 0 never climbs.
    /// </summary>
    [Theory]
    [InlineData(CarDriveType.FourWheelDrive, 0.5f, 20f)]
    [InlineData(CarDriveType.FrontWheelDrive, 0.5f, 10f)]
    [InlineData(CarDriveType.RearWheelDrive, 0.25f, 5f)]
    [InlineData(CarDriveType.FourWheelDrive, 0f, 0f)]
    public void After_a_stop_traction_control_climbs_back_to_the_full_torque(CarDriveType drive, float tractionControl, float climbPerStep)
    {
        Car.m_CarDriveType = drive;
        Car.m_TractionControl = tractionControl;
        // With no full torque to give, the next Move brings the current torque down to 0, which
        // makes a known start for the climb.
        Car.m_FullTorqueOverAllWheels = 0f;
        Car.Move(0f, 0f, 0f, 0f);
        Assert.Equal(0f, Car.m_CurrentTorque);

        Car.m_FullTorqueOverAllWheels = 2000f;
        var climb = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            Car.Move(0f, 0f, 0f, 0f);
            climb.Add(Car.m_CurrentTorque);
        }
        Assert.Equal([climbPerStep, 2 * climbPerStep, 3 * climbPerStep], climb);
        // Even the slowest climb of 5 a step would reach 2500 in 500 steps, so ending at 2000
        // shows that the full torque is the ceiling.
        for (var i = 0; i < 500; i++)
            Car.Move(0f, 0f, 0f, 0f);
        Assert.Equal(climbPerStep > 0f ? 2000f : 0f, Car.m_CurrentTorque);
    }

    [Fact]
    public void Traction_control_cuts_the_torque_while_the_driven_wheels_spin()
    {
        Car.m_TractionControl = 1f;
        Car.m_FullTorqueOverAllWheels = 12000f;
        Car.m_CurrentTorque = 12000f;
        scene.Driver.Enabled = true;
        scene.Driver.Throttle = 1f;
        scene.Seconds(0.5f);
        // Each step of wheel spin cuts 20, and the range allows for 20 to 25 such steps, so 11500
        // to 11600; a few steps may pass before the wheels slip.
        Assert.InRange(Car.m_CurrentTorque, 12000f - 25 * 20f, 12000f - 20 * 20f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1000f)]
    public void Downforce_presses_the_car_down_in_proportion_to_its_speed(float downforce)
    {
        Car.m_Downforce = downforce;
        scene.Body.Transform.Position = new Vector3(0f, 20f, 0f);
        // Gets the wheels off the ground first, so that gravity and downforce alone act in the
        // step measured below.
        scene.Steps(1);
        Roll(20f);
        var before = scene.Body.Velocity.Y;
        Car.Move(0f, 0f, 0f, 0f);
        scene.Steps(1);
        // Downforce is a force of the setting times the speed, divided by the 1300 kg car: 1000 *
        // 8.94 / 1300 is about 6.88 metres per second squared on top of gravity.
        var pressed = downforce * 20f * MetresPerSecondPerMph / 1300f;
        Assert.Equal(-(9.81f + pressed) * DrivingScene.Step, scene.Body.Velocity.Y - before, 4);
    }

    [Fact]
    public void The_helpers_of_the_revs_formula()
    {
        Assert.Equal(3.5f, CarController.ULerp(1f, 6f, 0.5f));
        // The blend is not clamped: a factor of 2 runs past the end value of 6 to 11.
        Assert.Equal(11f, CarController.ULerp(1f, 6f, 2f));
        Assert.Equal(0.75f, CarController.CurveFactor(0.5f));
        Assert.False(CarController.AnySkidSoundPlaying());
        Assert.False(Car.Skidding);
    }

    /// <summary>
    /// Brings a test's signed angle into the form in which the controller stores its heading, so -8
    /// is compared as 352.
    /// </summary>
    static float EulerAnglesOf(float degrees) => Curbside.Platform.Objects.EulerAngles.Wrap(degrees);
}
