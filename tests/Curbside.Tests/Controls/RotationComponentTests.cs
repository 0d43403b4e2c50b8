/*
 * Checks the components that turn objects: RotateObject with and without a physics body, Rotate,
 * and BoundRotation. Each test places an object in an empty scene, adds the component, steps a
 * headless host for a known time and compares the resulting directions or angles. The host must
 * have loaded its scene before objects are made, which the field initialiser takes care of.
 */
using System.Numerics;
using Curbside.Controls.Motion;
using Curbside.Platform.Hosting;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Scenes;

namespace Curbside.Tests.Controls;

[Collection("Engine")]
public sealed class RotationComponentTests : IDisposable
{
    /// <summary>
    /// Most checks compare unit vectors, where 0.02 is a little over one degree. The BoundRotation
    /// test compares angles, where it is 0.02 of a degree.
    /// </summary>
    const float Tolerance = 0.02f;

    readonly HeadlessHost host = new HeadlessHost(new SceneList().Add("lot", _ => { })).Load("lot");

    public void Dispose() => host.Dispose();

    static GameObject Placed(Vector3 degrees)
    {
        var target = new GameObject("Turning");
        target.Transform.Rotation = EulerAngles.ToQuaternion(degrees);
        return target;
    }

    static void AssertClose(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, was {actual}");

    [Theory]
    [InlineData(TurnSpace.World)]
    [InlineData(TurnSpace.Self)]
    public void Without_a_body_the_object_turns_by_rotation_times_speed_per_second_about_the_axes_of_its_space(TurnSpace space)
    {
        // Laid on its side, the object's own up axis is the world's -X, so the two spaces part ways.
        var upright = Placed(Vector3.Zero);
        // With the axis at Y, both spaces would turn the upright object alike, so only this one
        // can tell them apart.
        var onItsSide = Placed(new Vector3(0f, 0f, 90f));
        foreach (var target in new[] { upright, onItsSide })
        {
            var turner = target.AddComponent<RotateObject>();
            (turner.rotation, turner.speed, turner.space) = (new Vector3(0f, 45f, 0f), 2, space);
        }

        // 45 degrees times a speed of 2 makes a quarter turn in this second.
        host.StepSeconds(1f);

        AssertClose(Vector3.UnitX, upright.Transform.Forward);
        if (space == TurnSpace.World)
        {
            // About the world's Y axis, forward goes from +Z to +X, and the up axis is carried
            // from -X to +Z.
            AssertClose(Vector3.UnitX, onItsSide.Transform.Forward);
            AssertClose(Vector3.UnitZ, onItsSide.Transform.Up);
        }
        else
        {
            // About its own up axis, which is the world's -X, forward swings from +Z to +Y while
            // up stays where it was.
            AssertClose(Vector3.UnitY, onItsSide.Transform.Forward);
            AssertClose(-Vector3.UnitX, onItsSide.Transform.Up);
        }
    }

    [Fact]
    public void With_a_body_among_its_children_the_body_is_turned_through_the_physics_at_rotation_per_second_and_speed_is_ignored()
    {
        var holder = Placed(Vector3.Zero);
        var gate = new GameObject("Gate");
        // The body sits on a child while RotateObject sits on the parent, so the component has to
        // find the body among its children.
        gate.Transform.SetParent(holder.Transform, false);
        gate.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 0.2f);
        var body = gate.AddComponent<Rigidbody>();
        // A kinematic body is not moved by gravity or contacts, so the turn measured below comes
        // from the component alone.
        body.IsKinematic = true;
        var turner = holder.AddComponent<RotateObject>();
        (turner.rotation, turner.speed) = (new Vector3(0f, 90f, 0f), 5);

        host.StepSeconds(1f);

        Assert.Same(body, turner.childRB);
        // The holder itself must not turn, or the gate would be turned twice: once by its parent
        // and once by its body.
        AssertClose(Vector3.UnitZ, holder.Transform.Forward);
        var heading = Vector3.Transform(Vector3.UnitZ, body.Rotation);
        // Atan2 of X over Z gives the heading from +Z towards +X, so a quarter turn reads 90
        // degrees.
        var degrees = MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI;
        // The range allows 3 degrees too few, which is 1/30 of a second at this rate, and half a
        // degree too many.
        Assert.InRange(degrees, 87f, 90.5f);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void Rotate_turns_by_its_degrees_every_frame_whatever_the_frame_time(float frameTime)
    {
        // This host has its own frame time, and it is loaded before the target is made so that the
        // target is stepped by it.
        using var paced = new HeadlessHost(new SceneList().Add("lot", _ => { }), frameTime).Load("lot");
        var target = Placed(Vector3.Zero);
        var turner = target.AddComponent<Rotate>();
        turner.y = 3f;

        // 30 frames of 3 degrees make 90 at either frame time, although they last 0.5 s in one
        // case and 1.5 s in the other. A turn scaled by time would differ between the two.
        paced.StepFrames(30);

        AssertClose(new Vector3(1f, 0f, 0f), target.Transform.Forward);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BoundRotation_puts_the_roll_back_to_zero_and_keeps_pitch_and_heading_only_while_set(bool held)
    {
        var placed = new Vector3(10f, 40f, 30f);
        var target = Placed(placed);
        target.AddComponent<BoundRotation>().z = held;

        host.StepFrames(1);

        // When held, only the roll goes: (10, 40, 30) becomes (10, 40, 0). When not held, all
        // three angles stay as placed.
        AssertClose(held ? placed with { Z = 0f } : placed, target.Transform.WorldEulerAngles);
    }
}
