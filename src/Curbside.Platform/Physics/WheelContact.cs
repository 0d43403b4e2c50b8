using System.Numerics;
using Jitter2.Dynamics;

namespace Curbside.Platform.Physics;

/// <summary>One wheel's contact for the current physics step: geometry, effective masses, limits and accumulated impulses.</summary>
internal struct WheelContact
{
    /// <summary>Where the tyre forces act, in world space.</summary>
    public Vector3 Point;

    /// <summary>From the body's centre of mass to <see cref="Point"/>.</summary>
    public Vector3 Arm;

    /// <summary>Direction of the suspension push: the ground normal.</summary>
    public Vector3 Normal;

    /// <summary>Rolling direction on the ground.</summary>
    public Vector3 Forward;

    /// <summary>Sideways direction on the ground.</summary>
    public Vector3 Side;

    /// <summary>Inverse effective mass of the body at the contact along <see cref="Forward"/>.</summary>
    public float ForwardMass;

    /// <summary>Inverse effective mass of the body at the contact along <see cref="Side"/>.</summary>
    public float SideMass;

    /// <summary>Largest tyre impulse in the rolling direction this step.</summary>
    public float ForwardLimit;

    /// <summary>Largest tyre impulse sideways this step.</summary>
    public float SideLimit;

    /// <summary>Softness of the sideways grip: sliding speed per unit of impulse (0 grips rigidly).</summary>
    public float SideCompliance;

    /// <summary>Spin of the wheel after motor torque and bearing drag, before brake and ground.</summary>
    public float FreeSpin;

    /// <summary>Largest brake impulse on the axle this step.</summary>
    public float BrakeLimit;

    /// <summary>Spin inertia of the wheel.</summary>
    public float Inertia;

    /// <summary>Suspension impulse along <see cref="Normal"/> this step.</summary>
    public float SuspensionImpulse;

    /// <summary>Tyre impulse in the rolling direction, accumulated over the iterations.</summary>
    public float ForwardImpulse;

    /// <summary>Tyre impulse sideways, accumulated over the iterations.</summary>
    public float SideImpulse;

    /// <summary>The ground's body when it is another dynamic body, which takes the reaction.</summary>
    public RigidBody? Ground;
}
