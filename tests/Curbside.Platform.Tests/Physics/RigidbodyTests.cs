/*
 * Drives rigid bodies through short simulated runs and checks the motion against values worked out
 * by hand. A test builds its objects inside a scene.Load callback, keeps the body in a captured
 * local, advances time with Steps or Seconds, then asserts on the pose and velocity. The expected
 * numbers rest on a fixed physics step of 0.02 s. Tests that need input during the run attach a
 * StepHook, whose callback runs ahead of each physics step.
 */
using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Queries = Curbside.Platform.Physics.Physics;

namespace Curbside.Platform.Tests.Physics;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because the tests
/// reach the engine through static entry points such as Physics.Raycast.
/// </summary>
[Collection("Engine")]
public sealed class RigidbodyTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees bodies left by
    /// another.
    /// </summary>
    readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_dropped_crate_lands_and_rests_on_the_ground()
    {
        Rigidbody? crate = null;
        scene.Load(() =>
        {
            PhysicsScene.Ground();
            crate = PhysicsScene.Crate("Crate", new Vector3(0f, 3f, 0f), Vector3.One, 20f);
        });
        // After 0.4 s of free fall the crate moves at about 3.9 m/s and has dropped about 0.8 m,
        // so it is still well clear of the ground when its speed is checked.
        scene.Seconds(0.4f);
        Assert.True(crate!.Velocity.Y < -2f, "the crate falls under gravity");
        scene.Seconds(3f);
        // A unit crate on ground at height 0 has its centre at 0.5. The range lets it sink 2 cm
        // into the contact or float 1 cm above it.
        Assert.InRange(crate.Position.Y, 0.48f, 0.51f);
        Assert.True(crate.Velocity.Length() < 0.01f);
        Assert.Equal(crate.Position, crate.Transform.Position);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(3f)]
    public void Drag_scales_the_velocities_every_step(float drag)
    {
        Rigidbody? crate = null;
        scene.Load(() =>
        {
            crate = PhysicsScene.Crate("Crate", Vector3.Zero, Vector3.One, 5f);
            // Gravity would add to the velocity in each step and hide the effect of the drag.
            crate.UseGravity = false;
            crate.Drag = drag;
            crate.AngularDrag = drag;
            crate.Velocity = new Vector3(10f, 0f, 0f);
            crate.AngularVelocity = new Vector3(0f, 2f, 0f);
        });
        scene.Steps(10);
        // Each step divides the velocity by 1 + drag * Step. With drag 3 that is 1 / 1.06 per step
        // and about 0.558 after ten, so 10 m/s falls to about 5.58 m/s. Drag 0 gives a factor of
        // exactly 1.
        var factor = MathF.Pow(1f / (1f + drag * PhysicsScene.Step), 10);
        Assert.Equal(10f * factor, crate!.Velocity.X, 3);
        Assert.Equal(2f * factor, crate.AngularVelocity.Y, 3);
    }

    /// <summary>
    /// The crate weighs 4 kg. Force: 100 / 4 * 0.02 = 0.5 m/s. Impulse: 10 / 4 = 2.5 m/s, without
    /// the step time. VelocityChange: 3 m/s, with neither mass nor time. Acceleration: 50 * 0.02 =
    /// 1 m/s, without the mass.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 100f, 0.5f)]
    [InlineData(ForceMode.Impulse, 10f, 2.5f)]
    [InlineData(ForceMode.VelocityChange, 3f, 3f)]
    [InlineData(ForceMode.Acceleration, 50f, 1f)]
    public void A_force_changes_the_velocity_by_its_mode(ForceMode mode, float amount, float expectedSpeed)
    {
        Rigidbody? crate = null;
        scene.Load(() =>
        {
            crate = PhysicsScene.Crate("Crate", Vector3.Zero, Vector3.One, 4f);
            crate.UseGravity = false;
            crate.AngularDrag = 0f;
        });
        scene.Steps(1);
        crate!.AddForce(new Vector3(0f, 0f, amount), mode);
        scene.Steps(1);
        Assert.Equal(expectedSpeed, crate.Velocity.Z, 4);
        // A further step must leave the speed alone, which shows that the force was spent in one
        // step and is not applied again.
        scene.Steps(1);
        Assert.Equal(expectedSpeed, crate.Velocity.Z, 4);
    }

    [Fact]
    public void A_force_off_the_centre_of_mass_also_turns_the_body()
    {
        Rigidbody? crate = null;
        scene.Load(() =>
        {
            crate = PhysicsScene.Crate("Crate", Vector3.Zero, Vector3.One, 1f);
            crate.UseGravity = false;
        });
        scene.Steps(1);
        // The torque is the arm crossed with the impulse: (0.5, 0, 0) x (0, 0, 1) = (0, -0.5, 0),
        // hence a negative yaw. A solid 1 kg unit cube has an inertia of 1/6, so the spin is near
        // -3 rad/s and the bound of -1 leaves a wide margin.
        crate!.AddForceAtPosition(new Vector3(0f, 0f, 1f), new Vector3(0.5f, 0f, 0f), ForceMode.Impulse);
        scene.Steps(1);
        Assert.Equal(1f, crate.Velocity.Z, 4);
        Assert.True(crate.AngularVelocity.Y < -1f, "pushing the right edge forward yaws the box to the left");
    }

    [Fact]
    public void The_centre_of_mass_follows_the_colliders_until_it_is_set()
    {
        Rigidbody? body = null;
        scene.Load(() =>
        {
            var root = new GameObject("Body");
            root.Transform.Position = new Vector3(0f, 5f, 0f);
            // The collider sits 2 m ahead of the object's origin, so a centre of mass taken from
            // the colliders differs from the body's position.
            root.AddComponent<BoxCollider>().Center = new Vector3(0f, 0f, 2f);
            body = root.AddComponent<Rigidbody>();
            body.UseGravity = false;
        });
        scene.Steps(1);
        Assert.Equal(new Vector3(0f, 0f, 2f), body!.CenterOfMass);
        Assert.Equal(new Vector3(0f, 5f, 2f), body.WorldCenterOfMass);

        // An assigned value replaces the one taken from the collider. It is in the body's own
        // space, so the world value becomes 5 - 0.5 = 4.5, while the body itself must not shift.
        body.CenterOfMass = new Vector3(0f, -0.5f, 0f);
        scene.Steps(1);
        Assert.Equal(new Vector3(0f, 4.5f, 0f), body.WorldCenterOfMass);
        Assert.Equal(new Vector3(0f, 5f, 0f), body.Position);
    }

    [Fact]
    public void A_kinematic_body_goes_only_where_it_is_moved_and_pushes_what_is_in_the_way()
    {
        Rigidbody? pusher = null;
        Rigidbody? crate = null;
        scene.Load(() =>
        {
            PhysicsScene.Ground();
            pusher = PhysicsScene.Crate("Pusher", new Vector3(0f, 0.5f, 0f), Vector3.One, 1f);
            pusher.IsKinematic = true;
            crate = PhysicsScene.Crate("Crate", new Vector3(0f, 0.5f, 1.6f), Vector3.One, 10f);
            // The target is summed up in its own variable and not read back from the body, so the
            // path does not depend on how far the body has got.
            var target = pusher.Transform.Position;
            pusher.GameObject.AddComponent<StepHook>().Each = () =>
            {
                target += new Vector3(0f, 0f, 0.04f);
                pusher.MovePosition(target);
            };
        });
        scene.Seconds(1f);
        // One second is 50 steps of 0.04 m, which makes 2 m. The height stays at 0.5 because
        // gravity and the crate's resistance do not move a kinematic body.
        Assert.Equal(2f, pusher!.Position.Z, 3);
        Assert.Equal(0.5f, pusher.Position.Y, 3);
        // The pusher's front face ends at 2.5 and the crate's half width is 0.5, so a crate in
        // contact has its centre near 3.0. The bound of 2.8 leaves some slack for the contact.
        Assert.True(crate!.Position.Z > 2.8f, $"the crate was pushed along, now at {crate.Position.Z}");
    }

    [Fact]
    public void A_kinematic_body_turned_by_rotation_moves_stays_on_its_spot()
    {
        Rigidbody? spinner = null;
        scene.Load(() =>
        {
            spinner = PhysicsScene.Crate("Spinner", new Vector3(3f, 1f, 0f), new Vector3(2f, 0.2f, 0.2f), 1f);
            spinner.IsKinematic = true;
            var angle = 0f;
            spinner.GameObject.AddComponent<StepHook>().Each = () =>
            {
                angle += 0.05f;
                spinner.MoveRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle));
            };
        });
        scene.Steps(20);
        // Twenty steps of 0.05 rad add up to 1 rad.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped. The bound allows an error of about 0.06 rad.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, spinner!.Rotation)) > 0.9995f);
        Assert.Equal(new Vector3(3f, 1f, 0f), spinner.Position);
    }

    [Fact]
    public void Turning_kinematic_stops_the_body_and_moving_its_transform_teleports_it()
    {
        Rigidbody? crate = null;
        scene.Load(() =>
        {
            crate = PhysicsScene.Crate("Crate", Vector3.Zero, Vector3.One, 1f);
            crate.UseGravity = false;
            crate.Velocity = new Vector3(5f, 0f, 0f);
        });
        scene.Steps(5);
        crate!.IsKinematic = true;
        // The velocity is read before any further step, so the switch to kinematic must clear it
        // at once.
        Assert.Equal(Vector3.Zero, crate.Velocity);
        // Writing the transform of a kinematic body must carry over to the physics pose. The five
        // steps after it would show a body that slid on or snapped back.
        crate.Transform.Position = new Vector3(10f, 2f, 0f);
        scene.Steps(5);
        Assert.Equal(new Vector3(10f, 2f, 0f), crate.Position);
    }

    [Fact]
    public void A_destroyed_object_leaves_the_physics()
    {
        GameObject? wall = null;
        scene.Load(() => wall = PhysicsScene.Block("Wall", new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 0.5f)).GameObject);
        scene.Steps(1);
        Assert.Equal(1, scene.World.BodyCount);
        // The wall's near face is at 4.75 m, well within the 10 m ray. This hit proves that the
        // later miss comes from the removal.
        Assert.True(Queries.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));

        GameObject.Destroy(wall);
        scene.Steps(1);
        Assert.Equal(0, scene.World.BodyCount);
        Assert.False(Queries.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
    }

    [Fact]
    public void An_interpolated_body_shows_a_pose_between_its_last_two_steps()
    {
        Rigidbody? crate = null;
        // With frames of half a physics step, Steps counts frames and only every second one moves
        // the body. That leaves frames that fall between two physics steps.
        scene.Host.FrameTime = 0.01f;
        scene.Load(() =>
        {
            crate = PhysicsScene.Crate("Crate", Vector3.Zero, Vector3.One, 1f);
            crate.UseGravity = false;
            crate.Interpolate = true;
            crate.Velocity = new Vector3(1f, 0f, 0f);
        });
        scene.Steps(4);
        var physics = crate!.Position.X;
        scene.Steps(1);
        Assert.Equal(physics, crate.Position.X);
        // The fifth frame runs no physics step, so Position stays put. The transform is drawn half
        // a step after the previous pose: 0.5 * 0.02 m behind the current one at 1 m/s.
        Assert.Equal(physics - 0.01f, crate.Transform.Position.X, 4);
        scene.Steps(1);
        Assert.Equal(physics + 0.02f, crate.Position.X, 4);
    }

    [Fact]
    public void A_body_that_joins_mid_step_is_drawn_at_the_clocks_fraction_of_a_step()
    {
        Rigidbody? crate = null;
        scene.Host.FrameTime = 0.01f;
        // The empty scene lets the clock run half a step ahead before the crate exists, so the
        // crate joins in the middle of a step.
        scene.Load(() => { });
        scene.Steps(1);
        scene.Load(() =>
        {
            crate = PhysicsScene.Crate("Crate", Vector3.Zero, Vector3.One, 1f);
            crate.UseGravity = false;
            crate.Interpolate = true;
            crate.Velocity = new Vector3(1f, 0f, 0f);
        });
        scene.Steps(2);
        // The clock has passed 0.03 s: one physics step took the crate to 0.02, and the half step
        // left over draws it midway between 0 and 0.02. A clock started afresh for the crate would
        // leave no such remainder.
        Assert.Equal(0.02f, crate!.Position.X, 4);
        Assert.Equal(0.01f, crate.Transform.Position.X, 4);
    }

    /// <summary>
    /// A frame of 0.007 s does not divide the 0.02 s step, so the interpolation fraction keeps
    /// changing, and a resting body that was still interpolated would be written again and again.
    /// </summary>
    [Theory]
    [InlineData(false, 0.02f)]
    [InlineData(true, 0.02f)]
    [InlineData(true, 0.007f)]
    public void A_body_at_rest_leaves_its_transform_and_what_hangs_from_it_untouched(bool interpolate, float frameTime)
    {
        Rigidbody? crate = null;
        GameObject? lamp = null;
        scene.Host.FrameTime = frameTime;
        scene.Load(() =>
        {
            PhysicsScene.Ground();
            crate = PhysicsScene.Crate("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One, 10f);
            crate.Interpolate = interpolate;
            lamp = new GameObject("Lamp");
            lamp.Transform.SetParent(crate.Transform, false);
        });
        scene.Seconds(4f);
        Assert.True(crate!.IsSleeping);
        var pose = crate.Transform.Position;
        // Counters are compared as well as the pose, because writing the same pose again would
        // leave the position equal. The lamp stands for children that would be disturbed along
        // with their parent.
        var changes = (crate.Transform.Changes, lamp!.Transform.Changes);

        scene.Steps(20);

        Assert.Equal(changes, (crate.Transform.Changes, lamp.Transform.Changes));
        Assert.Equal(pose, crate.Transform.Position);
    }
}
