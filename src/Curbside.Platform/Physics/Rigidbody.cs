using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Objects;
using Curbside.Platform.Timing;

namespace Curbside.Platform.Physics;

/// <summary>
/// Puts an object under the physics: gravity, forces and contacts move it (or, kinematic, only its own moves do). The
/// colliders on the object and its descendants are its shape; wheel colliders below it carry it.
/// </summary>
public sealed class Rigidbody : Component
{
    float mass = 1f;
    float drag;
    float angularDrag = 0.05f;
    bool isKinematic;
    bool useGravity = true;
    bool continuousCollision;
    Vector3 centerOfMass;
    bool customCenterOfMass;
    Vector3 velocity;
    Vector3 angularVelocity;

    /// <summary>Mass in kilograms; values that are not positive and finite are ignored.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f || value == mass)
                return;
            mass = value;
            Live?.ApplyMass();
        }
    }

    /// <summary>Linear drag: the velocity is scaled by 1 / (1 + drag × dt) every physics step.</summary>
    public float Drag
    {
        get => drag;
        set => drag = float.IsFinite(value) ? MathF.Max(value, 0f) : drag;
    }

    /// <summary>Angular drag: the angular velocity is scaled by 1 / (1 + angular drag × dt) every physics step.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = float.IsFinite(value) ? MathF.Max(value, 0f) : angularDrag;
    }

    /// <summary>Whether only the body's own moves move it (forces, gravity and contacts do not); turning kinematic stops it.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
                return;
            isKinematic = value;
            if (value)
                velocity = angularVelocity = Vector3.Zero;
            Live?.ApplyMotionType();
        }
    }

    /// <summary>Whether gravity pulls the body.</summary>
    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            Live?.Jitter.AffectedByGravity = value;
        }
    }

    /// <summary>Whether fast motion is swept so that the body cannot pass through thin colliders.</summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            Live?.Jitter.EnableCcd = value;
        }
    }

    /// <summary>Whether the transform shows a pose between the last two physics steps in frames between them (smooth motion on screen).</summary>
    public bool Interpolate { get; set; }

    /// <summary>Centre of mass in the object's local space: computed from the colliders unless set.</summary>
    public Vector3 CenterOfMass
    {
        get => customCenterOfMass || Live is null ? centerOfMass : Live.CenterOfMass;
        set
        {
            if (!Maths.IsFinite(value))
                return;
            centerOfMass = value;
            customCenterOfMass = true;
            World?.Registry.ShapesChanged(Body);
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Live is null ? Transform.TransformPoint(CenterOfMass) : (Vector3)Live.Jitter.Position;

    /// <summary>Linear velocity in metres per second.</summary>
    public Vector3 Velocity
    {
        get => Live is null ? velocity : Live.Jitter.Velocity;
        set
        {
            if (!Maths.IsFinite(value) || isKinematic)
                return;
            velocity = value;
            Live?.SetVelocity(value);
        }
    }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Live is null ? angularVelocity : Live.Jitter.AngularVelocity;
        set
        {
            if (!Maths.IsFinite(value) || isKinematic)
                return;
            angularVelocity = value;
            Live?.SetAngularVelocity(value);
        }
    }

    /// <summary>The object's position as the physics has it (the transform may show an interpolated one).</summary>
    public Vector3 Position
    {
        get
        {
            if (Live is null)
                return Transform.Position;
            Live.ReadJitterPose(out var position, out _);
            return position;
        }
    }

    /// <summary>The object's rotation as the physics has it.</summary>
    public Quaternion Rotation => Live is null ? Transform.Rotation : Live.Jitter.Orientation;

    /// <summary>Whether the body is resting and no longer simulated until something wakes it.</summary>
    public bool IsSleeping => Live is not null && !Live.Jitter.IsActive;

    internal PhysicsBody? Body { get; set; }

    /// <summary>The body while its world is still alive.</summary>
    PhysicsBody? Live => Body is { IsAlive: true } body ? body : null;

    internal PhysicsWorld? World { get; set; }

    internal Vector3 PendingImpulse;
    internal Vector3 PendingAngularImpulse;
    internal Vector3 PendingAngularVelocityChange;
    internal Vector3? MoveTarget;
    internal Quaternion? RotationTarget;

    /// <summary>Adds a force (or impulse, velocity change or acceleration, by <paramref name="mode"/>) through the centre of mass, applied at the next physics step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Maths.IsFinite(force))
            return;
        PendingImpulse += ToImpulse(force, mode);
    }

    /// <summary>Adds a force at a world position, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!Maths.IsFinite(force) || !Maths.IsFinite(position))
            return;
        var impulse = ToImpulse(force, mode);
        PendingImpulse += impulse;
        PendingAngularImpulse += Vector3.Cross(position - WorldCenterOfMass, impulse);
    }

    /// <summary>Adds a torque about world axes: in newton-metres, or an angular impulse, velocity change or acceleration by <paramref name="mode"/>.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Maths.IsFinite(torque))
            return;
        const float step = Clock.FixedStep;
        switch (mode)
        {
            case ForceMode.Impulse: PendingAngularImpulse += torque; break;
            case ForceMode.VelocityChange: PendingAngularVelocityChange += torque; break;
            case ForceMode.Acceleration: PendingAngularVelocityChange += torque * step; break;
            default: PendingAngularImpulse += torque * step; break;
        }
    }

    /// <summary>Velocity of the body at a world point, rotation included.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Moves the body to <paramref name="position"/> at the next physics step: a kinematic body sweeps there and pushes what it meets, a dynamic one jumps.</summary>
    public void MovePosition(Vector3 position)
    {
        if (Maths.IsFinite(position))
            MoveTarget = position;
    }

    /// <summary>The rotation the next physics step turns the body to: the last one asked of <see cref="MoveRotation"/>, else the body's own.</summary>
    public Quaternion PendingRotation => RotationTarget ?? Rotation;

    /// <summary>Turns the body to <paramref name="rotation"/> at the next physics step, like <see cref="MovePosition"/>.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (float.IsFinite(rotation.X) && float.IsFinite(rotation.Y) && float.IsFinite(rotation.Z) && float.IsFinite(rotation.W) && rotation.LengthSquared() > 1e-12f)
            RotationTarget = Quaternion.Normalize(rotation);
    }

    /// <summary>Wakes a sleeping body.</summary>
    public void WakeUp() => Live?.Jitter.SetActivationState(true);

    /// <summary>Goes back to a centre of mass computed from the colliders.</summary>
    public void ResetCenterOfMass()
    {
        customCenterOfMass = false;
        World?.Registry.ShapesChanged(Body);
    }

    internal bool HasCustomCenterOfMass => customCenterOfMass;

    internal void KeepVelocities(Vector3 linear, Vector3 angular)
    {
        velocity = linear;
        angularVelocity = angular;
    }

    /// <summary>The nearest enabled rigid body on <paramref name="start"/>'s object or an ancestor.</summary>
    internal static Rigidbody? Above(Transform start)
    {
        for (var t = start; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<Rigidbody>();
            if (found is not null && found.IsActiveAndEnabled)
                return found;
        }
        return null;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => PhysicsWorld.Of(GameObject.Runtime).Registry.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => World?.Registry.Remove(this);

    Vector3 ToImpulse(Vector3 value, ForceMode mode)
    {
        const float step = Clock.FixedStep;
        return mode switch
        {
            ForceMode.Impulse => value,
            ForceMode.VelocityChange => value * mass,
            ForceMode.Acceleration => value * (mass * step),
            _ => value * step,
        };
    }

}
