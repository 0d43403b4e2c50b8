using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Curbside.Platform.Physics;

/// <summary>What a moving body takes up just before a physics step: hand-moved transforms, kinematic moves, pending impulses and drag.</summary>
static class StepPreparation
{
    /// <summary>Readies <paramref name="body"/> for a step of <paramref name="deltaTime"/> seconds.</summary>
    public static void Prepare(PhysicsBody body, float deltaTime)
    {
        body.FollowTransform();
        var owner = body.Owner!;
        var jitter = body.Jitter;
        if (owner.IsKinematic)
        {
            body.ReadJitterPose(out var position, out var rotation);
            body.DriveKinematic(owner.MoveTarget ?? position, owner.RotationTarget ?? rotation, deltaTime);
            owner.MoveTarget = null;
            owner.RotationTarget = null;
            return;
        }
        if (owner.MoveTarget is not null || owner.RotationTarget is not null)
        {
            body.ReadJitterPose(out var position, out var rotation);
            body.PlaceJitter(owner.MoveTarget ?? position, owner.RotationTarget ?? rotation);
            owner.MoveTarget = null;
            owner.RotationTarget = null;
        }
        var pushed = owner.PendingImpulse != Vector3.Zero || owner.PendingAngularImpulse != Vector3.Zero || owner.PendingAngularVelocityChange != Vector3.Zero;
        if (!pushed)
        {
            if (jitter.IsActive)
                ApplyDrag(jitter, owner, deltaTime);
            return;
        }
        var state = BodyVelocity.Of(jitter, owner.Mass, responds: true);
        state.Linear += owner.PendingImpulse * state.InverseMass;
        JVector angularImpulse = owner.PendingAngularImpulse;
        state.Angular += (Vector3)JVector.Transform(angularImpulse, state.InverseInertia) + owner.PendingAngularVelocityChange;
        owner.PendingImpulse = Vector3.Zero;
        owner.PendingAngularImpulse = Vector3.Zero;
        owner.PendingAngularVelocityChange = Vector3.Zero;
        state.Linear /= 1f + owner.Drag * deltaTime;
        state.Angular /= 1f + owner.AngularDrag * deltaTime;
        body.SetVelocities(state.Linear, state.Angular);
    }

    /// <summary>Slows a body by its drag, straight in its data so that a body coming to rest may still fall asleep.</summary>
    static void ApplyDrag(RigidBody jitter, Rigidbody owner, float deltaTime)
    {
        ref var data = ref jitter.Data;
        data.Velocity *= 1f / (1f + owner.Drag * deltaTime);
        data.AngularVelocity *= 1f / (1f + owner.AngularDrag * deltaTime);
    }
}
