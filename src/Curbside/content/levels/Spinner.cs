using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Timing;

namespace Curbside.Content.Levels;

/// <summary>Turns a prop about its up axis at a steady speed, as a kinematic body so that cars collide with it as it moves.</summary>
public sealed class Spinner : Component
{
    Rigidbody? body;

    /// <summary>Turning speed in degrees per second; positive turns +Z toward +X.</summary>
    public float DegreesPerSecond { get; set; }

    /// <inheritdoc/>
    protected override void Awake()
    {
        body = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Maths.Radians(DegreesPerSecond * Time.FixedDeltaTime));
        body!.MoveRotation(body.Rotation * turn);
    }
}
