using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Curbside.Platform.Physics;

/// <summary>A working copy of a body's velocities, to apply many small impulses before writing them back once.</summary>
internal struct BodyVelocity
{
    public Vector3 Linear;
    public Vector3 Angular;
    public Vector3 Center;
    public float InverseMass;
    public JSymmetricMatrix InverseInertia;

    /// <summary>Reads a body; a body that does not respond to impulses gets zero inverse mass and inertia.</summary>
    public static BodyVelocity Of(RigidBody body, float mass, bool responds)
    {
        ref var data = ref body.Data;
        return new BodyVelocity
        {
            Linear = data.Velocity,
            Angular = data.AngularVelocity,
            Center = data.Position,
            InverseMass = responds ? 1f / mass : 0f,
            InverseInertia = responds ? data.InverseInertiaWorld : default,
        };
    }

    /// <summary>Velocity of the body at <paramref name="arm"/> from its centre of mass.</summary>
    public readonly Vector3 At(Vector3 arm) => Linear + Vector3.Cross(Angular, arm);

    /// <summary>Inverse of the mass the body shows to an impulse along <paramref name="direction"/> at <paramref name="arm"/>.</summary>
    public readonly float InverseMassAt(Vector3 arm, Vector3 direction)
    {
        var turn = Vector3.Cross(arm, direction);
        return InverseMass + Vector3.Dot(turn, Rotate(turn));
    }

    /// <summary>Applies <paramref name="impulse"/> at <paramref name="arm"/>.</summary>
    public void Apply(Vector3 arm, Vector3 impulse)
    {
        Linear += impulse * InverseMass;
        Angular += Rotate(Vector3.Cross(arm, impulse));
    }

    readonly Vector3 Rotate(Vector3 angularImpulse)
    {
        JVector input = angularImpulse;
        return JVector.Transform(input, InverseInertia);
    }
}
