using System.Numerics;
using Curbside.Platform.Objects;
using Curbside.Platform.Physics;
using Curbside.Platform.Timing;

namespace Curbside.Controls.Motion;

/// <summary>
/// Turns an object steadily. When the object or one of its children has a rigid body, that body is turned through
/// the physics (so what it meets is pushed) by <see cref="rotation"/> per second; otherwise the object itself turns by
/// <see cref="rotation"/> × <see cref="speed"/> per second about the axes of <see cref="space"/>. Each frame's turn
/// of a body builds on the turn still waiting for the next physics step, so none is lost when frames come faster
/// than steps.
/// </summary>
public sealed class RotateObject : Component
{
    /// <summary>Degrees per second about each axis.</summary>
    public Vector3 rotation;

    /// <summary>Multiplier of the turn when there is no rigid body.</summary>
    public int speed = 1;

    /// <summary>Whose axes the object turns about when there is no rigid body.</summary>
    public TurnSpace space = TurnSpace.Self;

    /// <summary>The rigid body found among the object and its children when it was enabled, or null.</summary>
    public Rigidbody? childRB;

    /// <inheritdoc/>
    protected override void OnEnable() => childRB = GetComponentInChildren<Rigidbody>();

    /// <inheritdoc/>
    protected override void Update()
    {
        if (childRB is not null)
        {
            childRB.MoveRotation(childRB.PendingRotation * EulerAngles.ToQuaternion(rotation * Time.DeltaTime));
            return;
        }
        var turn = rotation * (speed * Time.DeltaTime);
        if (space == TurnSpace.Self)
            Transform.Rotate(turn);
        else
            Transform.Rotation = EulerAngles.ToQuaternion(turn) * Transform.Rotation;
    }
}
