using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Jitter2.Collision.Shapes;

namespace Curbside.Platform.Physics;

/// <summary>
/// A collision shape on a scene object. With a <see cref="Rigidbody"/> on the object or an ancestor it becomes part of
/// that body; without one it is static scenery. A trigger collider only reports overlaps and pushes nothing.
/// </summary>
public abstract class Collider : Component
{
    bool isTrigger;
    Vector3 center;
    float friction = 0.6f;
    float bounciness;

    private protected Collider()
    {
    }

    /// <summary>Whether this is a trigger volume: overlaps are reported, nothing is pushed.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => Change(ref isTrigger, value);
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set => Change(ref center, value);
    }

    /// <summary>Friction coefficient against other colliders (a compound body uses the largest of its colliders').</summary>
    public float Friction
    {
        get => friction;
        set => Change(ref friction, MathF.Max(0f, value));
    }

    /// <summary>Bounciness from 0 (none) to 1 (elastic); a compound body uses the largest of its colliders'.</summary>
    public float Bounciness
    {
        get => bounciness;
        set => Change(ref bounciness, Maths.Clamp01(value));
    }

    /// <summary>The enabled rigid body this collider belongs to, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Rigidbody.Above(Transform);

    internal PhysicsWorld? World { get; set; }

    internal PhysicsBody? Body { get; set; }

    internal PhysicsBody? OwnStaticBody { get; set; }

    internal int Order { get; set; }

    internal List<RigidBodyShape> Shapes { get; } = [];

    /// <summary>Adds this collider's shapes, placed by <paramref name="localToBody"/> (this object's space to the body's), to <paramref name="shapes"/>.</summary>
    internal abstract void BuildShapes(Matrix4x4 localToBody, bool isStatic, List<RigidBodyShape> shapes);

    /// <summary>Marks the shapes for rebuilding after a property change.</summary>
    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        World?.Registry.ShapesChanged(Body);
    }

    /// <inheritdoc/>
    protected sealed override void OnEnable() => PhysicsWorld.Of(GameObject.Runtime).Registry.Add(this);

    /// <inheritdoc/>
    protected sealed override void OnDisable() => World?.Registry.Remove(this);
}
