/*
 * Builds the car that the wheel tests drive. The constructor has to run inside a scene load, as
 * its caller does, because it creates live objects: a root with the body, a child with the box
 * collider and four wheel children. Drive then writes torque and steering straight to the wheels,
 * and the speed properties read the result back from the body.
 */
using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;

namespace Curbside.Platform.Tests.Physics;

/// <summary>A plain four-wheeled box: a 1,000 kg body with its wheels at the corners, driven straight through the wheels.</summary>
public sealed class TestVehicle
{
    public TestVehicle(Vector3 position, Quaternion? rotation = null)
    {
        Root = new GameObject("Vehicle");
        Root.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        Body = Root.AddComponent<Rigidbody>();
        Body.Mass = 1000f;
        Body.ContinuousCollision = true;
        var shell = new GameObject("Shell");
        shell.Transform.SetParent(Root.Transform, false);
        shell.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        shell.AddComponent<BoxCollider>().Size = new Vector3(1.7f, 0.7f, 4f);
        // Set by hand so that the mass sits low; the shell's box alone would put it at its own
        // centre, 0.45 m up.
        Body.CenterOfMass = new Vector3(0f, 0.1f, 0f);
        for (var i = 0; i < 4; i++)
        {
            var corner = new GameObject("Wheel " + i);
            corner.Transform.SetParent(Root.Transform, false);
            // Even indices are on the left and the first two are in front: 0 front left, 1 front
            // right, 2 rear left, 3 rear right. Drive and the tests rely on this order.
            corner.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.75f : 0.75f, 0.3f, i < 2 ? 1.3f : -1.3f);
            var wheel = corner.AddComponent<WheelCollider>();
            wheel.Radius = 0.33f;
            wheel.SuspensionDistance = 0.2f;
            // A quarter of the 1,000 kg body. It stays at 250 when a test changes the body's mass
            // later.
            wheel.DesignSprungMass = 250f;
            Wheels[i] = wheel;
        }
    }

    public GameObject Root { get; }

    public Rigidbody Body { get; }

    public WheelCollider[] Wheels { get; } = new WheelCollider[4];

    public float SpeedMph => Body.Velocity.Length() * 2.23693629f;

    /// <summary>
    /// Negative when the car rolls backwards, unlike SpeedMph, which has no sign.
    /// </summary>
    public float ForwardSpeed => Vector3.Dot(Body.Velocity, Body.Transform.Forward);

    /// <summary>
    /// The values stay on the wheels until the next call, and an omitted brake or steer argument
    /// resets that input to zero. All four wheels are driven and braked, but only the front pair
    /// steers.
    /// </summary>
    public void Drive(float motorPerWheel, float brakePerWheel = 0f, float steer = 0f)
    {
        foreach (var wheel in Wheels)
        {
            wheel.MotorTorque = motorPerWheel;
            wheel.BrakeTorque = brakePerWheel;
        }
        Wheels[0].SteerAngle = steer;
        Wheels[1].SteerAngle = steer;
    }
}
