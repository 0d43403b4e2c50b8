using System.Numerics;
using Curbside.Platform.Objects;

namespace Curbside.Platform.Physics;

/// <summary>
/// A contact as seen from one side: the other collider, its object and rigid body, and where they touch. The engine
/// keeps one instance per touching pair and side and refreshes it every step, so keep the values, not the instance.
/// </summary>
public sealed class Collision
{
    internal Collision()
    {
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's rigid body, or null for a static collider.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>This side's collider.</summary>
    public Collider Own { get; private set; } = null!;

    /// <summary>The first contact point, with the normal pointing from the other collider towards this one.</summary>
    public ContactPoint Contact { get; internal set; }

    /// <summary>Velocity of this side relative to the other as the step began (the approach speed), in metres per second.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>Total impulse the contact applied in the last step, in newton-seconds.</summary>
    public float Impulse { get; internal set; }

    /// <summary>Makes this the side of <paramref name="own"/> in a new touch of <paramref name="other"/>.</summary>
    internal void Begin(Collider own, Collider other)
    {
        Own = own;
        Collider = other;
        Contact = default;
        RelativeVelocity = default;
        Impulse = 0f;
    }
}
