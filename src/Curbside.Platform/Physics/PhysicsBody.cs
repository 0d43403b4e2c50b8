using System.Numerics;
using Curbside.Platform.Objects;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Curbside.Platform.Physics;

/// <summary>
/// One Jitter body and the scene objects it stands for: a <see cref="Rigidbody"/> with its colliders and wheels, or a
/// single static collider. It keeps the transform and the body in step, both ways.
/// </summary>
internal sealed class PhysicsBody
{
    const float AngleEpsilon = 1e-6f;

    int syncedChanges;
    bool sweptBoundsStale;
    Vector3 shownPosition = new(float.NaN);
    Quaternion shownRotation;
    Action? transformWatch;

    PhysicsBody(RigidBody jitter, Transform transform, Rigidbody? owner)
    {
        Jitter = jitter;
        Transform = transform;
        Owner = owner;
        Jitter.Tag = this;
        Jitter.Damping = (0f, 0f);
        SyncedPosition = transform.Position;
        SyncedRotation = transform.Rotation;
        syncedChanges = transform.Changes;
        PreviousPosition = CurrentPosition = SyncedPosition;
        PreviousRotation = CurrentRotation = SyncedRotation;
    }

    /// <summary>The Jitter body.</summary>
    public RigidBody Jitter { get; }

    /// <summary>The transform the body moves (the rigid body's, or the static collider's).</summary>
    public Transform Transform { get; }

    /// <summary>The rigid body component, or null for a static collider.</summary>
    public Rigidbody? Owner { get; }

    /// <summary>The colliders whose shapes the body carries.</summary>
    public List<Collider> Colliders { get; } = [];

    /// <summary>The wheels hanging from the body.</summary>
    public List<WheelCollider> Wheels { get; } = [];

    /// <summary>Centre of mass in the transform's space (always zero for a static collider).</summary>
    public Vector3 CenterOfMass { get; set; }

    /// <summary>Inertia per kilogram of mass about the centre of mass, in body space.</summary>
    public JSymmetricMatrix UnitInertia { get; set; } = JSymmetricMatrix.CreateScale(0.1f, 0.1f, 0.1f);

    /// <summary>Whether the shapes (and with them the centre of mass) must be rebuilt.</summary>
    public bool ShapesDirty { get; set; } = true;

    /// <summary>Whether the body waits in its registry's list of static bodies whose transforms moved.</summary>
    public bool MarkedMoved { get; set; }

    /// <summary>Whether the Jitter world still exists (after it is released, the body must not be touched).</summary>
    public bool IsAlive => !Jitter.World.IsDisposed;

    /// <summary>Whether the body moves (a rigid body, dynamic or kinematic).</summary>
    public bool IsMoving => Owner is not null;

    /// <summary>Whether forces and contacts move the body.</summary>
    public bool IsDynamic => Owner is { IsKinematic: false };

    /// <summary>The body's velocity as the last step began, after forces and wheels.</summary>
    public Vector3 VelocityBeforeStep { get; set; }

    /// <summary>The pose the transform was last left at by the physics.</summary>
    public Vector3 SyncedPosition { get; private set; }

    /// <summary>The rotation the transform was last left at by the physics.</summary>
    public Quaternion SyncedRotation { get; private set; }

    /// <summary>Pose after the step before the last one (interpolation start).</summary>
    public Vector3 PreviousPosition { get; private set; }

    /// <summary>Rotation after the step before the last one.</summary>
    public Quaternion PreviousRotation { get; private set; }

    /// <summary>Pose after the last step (interpolation end).</summary>
    public Vector3 CurrentPosition { get; private set; }

    /// <summary>Rotation after the last step.</summary>
    public Quaternion CurrentRotation { get; private set; }

    /// <summary>Creates the body of a rigid body component.</summary>
    public static PhysicsBody ForRigidbody(World world, Rigidbody owner)
    {
        var body = new PhysicsBody(world.CreateRigidBody(), owner.Transform, owner);
        body.ApplyMotionType();
        body.ApplyMass();
        body.Jitter.AffectedByGravity = owner.UseGravity;
        body.Jitter.EnableCcd = owner.ContinuousCollision;
        body.PlaceJitter(body.SyncedPosition, body.SyncedRotation);
        return body;
    }

    /// <summary>Creates the static body of a collider without a rigid body.</summary>
    public static PhysicsBody ForStaticCollider(World world, Collider collider)
    {
        var body = new PhysicsBody(world.CreateRigidBody(), collider.Transform, null);
        body.Jitter.MotionType = MotionType.Static;
        body.PlaceJitter(body.SyncedPosition, body.SyncedRotation);
        return body;
    }

    /// <summary>Sets the Jitter motion type from the component; a body that turns kinematic stops.</summary>
    public void ApplyMotionType()
    {
        if (Owner is null)
            return;
        var type = Owner.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Jitter.MotionType == type)
            return;
        Jitter.MotionType = type;
        if (type != MotionType.Kinematic)
        {
            ApplyMass();
            return;
        }
        Jitter.Velocity = JVector.Zero;
        Jitter.AngularVelocity = JVector.Zero;
    }

    /// <summary>Gives the Jitter body the component's mass, with the shapes' inertia scaled to it.</summary>
    public void ApplyMass()
    {
        if (Owner is null || Jitter.MotionType != MotionType.Dynamic)
            return;
        var inertia = UnitInertia * Owner.Mass;
        Jitter.SetMassInertia(inertia, Owner.Mass);
    }

    /// <summary>Where the Jitter body's origin (the centre of mass) is for a transform pose.</summary>
    public Vector3 CenterFor(Vector3 position, Quaternion rotation) => position + Vector3.Transform(CenterOfMass, rotation);

    /// <summary>Moves the Jitter body to a transform pose at once.</summary>
    public void PlaceJitter(Vector3 position, Quaternion rotation)
    {
        Jitter.Position = CenterFor(position, rotation);
        Jitter.Orientation = rotation;
    }

    /// <summary>The transform pose of the Jitter body as it is now.</summary>
    public void ReadJitterPose(out Vector3 position, out Quaternion rotation)
    {
        rotation = Jitter.Orientation;
        position = (Vector3)Jitter.Position - Vector3.Transform(CenterOfMass, rotation);
    }

    /// <summary>Calls <paramref name="moved"/> with this body whenever its transform's world pose goes stale.</summary>
    public void WatchTransform(Action<PhysicsBody> moved)
    {
        StopWatchingTransform();
        transformWatch = () => moved(this);
        Transform.WorldPoseStale += transformWatch;
    }

    /// <summary>Stops the calls of <see cref="WatchTransform"/>.</summary>
    public void StopWatchingTransform()
    {
        if (transformWatch is null)
            return;
        Transform.WorldPoseStale -= transformWatch;
        transformWatch = null;
    }

    /// <summary>If something other than the physics moved the transform since, moves the body there (a teleport) and returns true.</summary>
    public bool FollowTransform()
    {
        if (Transform.Changes == syncedChanges)
            return false;
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        syncedChanges = Transform.Changes;
        if (position == SyncedPosition && rotation == SyncedRotation)
            return false;
        PlaceJitter(position, rotation);
        SyncedPosition = shownPosition = position;
        SyncedRotation = shownRotation = rotation;
        PreviousPosition = CurrentPosition = position;
        PreviousRotation = CurrentRotation = rotation;
        return true;
    }

    /// <summary>Writes the body's pose after a step to the transform and records it for interpolation.</summary>
    public void PushPose()
    {
        PreviousPosition = CurrentPosition;
        PreviousRotation = CurrentRotation;
        if (!Jitter.IsActive)
            return;
        ReadJitterPose(out var position, out var rotation);
        Show(position, rotation);
        CurrentPosition = SyncedPosition;
        CurrentRotation = SyncedRotation;
    }

    /// <summary>Leaves the transform at the physics pose again (after an interpolated frame) and records it.</summary>
    public void ShowPhysicsPose() => Show(CurrentPosition, CurrentRotation);

    /// <summary>Puts the transform at a pose between the last two steps, <paramref name="alpha"/> of the way (the pose itself when the two are one).</summary>
    public void ShowInterpolated(float alpha)
    {
        if (PreviousPosition == CurrentPosition && PreviousRotation == CurrentRotation)
        {
            Show(CurrentPosition, CurrentRotation);
            return;
        }
        var position = Vector3.Lerp(PreviousPosition, CurrentPosition, alpha);
        var rotation = Quaternion.Slerp(PreviousRotation, CurrentRotation, alpha);
        Show(position, rotation);
    }

    /// <summary>
    /// Sets the linear velocity as Jitter's own setter does (waking the body unless it is all but zero), but leaves the
    /// swept bounds of a continuous-collision body to <see cref="SyncSweptBounds"/>: Jitter would rebuild them in its
    /// tree at every write, and a step writes the velocity several times.
    /// </summary>
    public void SetVelocity(Vector3 linear) => SetVelocities(linear, Jitter.Data.AngularVelocity);

    /// <summary>Sets the angular velocity, like <see cref="SetVelocity"/>.</summary>
    public void SetAngularVelocity(Vector3 angular) => SetVelocities(Jitter.Data.Velocity, angular);

    /// <summary>Sets both velocities at once, like <see cref="SetVelocity"/>.</summary>
    public void SetVelocities(Vector3 linear, Vector3 angular)
    {
        ref var data = ref Jitter.Data;
        if (data.MotionType == MotionType.Static)
            return;
        JVector newLinear = linear;
        JVector newAngular = angular;
        if (Jitter.EnableCcd && (data.Velocity != newLinear || data.AngularVelocity != newAngular))
            sweptBoundsStale = true;
        data.Velocity = newLinear;
        data.AngularVelocity = newAngular;
        if (Wakes(newLinear, data.MotionType) || Wakes(newAngular, data.MotionType))
            Jitter.SetActivationState(true);
    }

    /// <summary>
    /// Brings the swept bounds of the body's shapes up to its velocities, once, if they changed since. A shape whose new
    /// bounds still lie in the room its tree node was given keeps its place, as Jitter's own update after a step does:
    /// the pairs found in that room hold every pair the new bounds can meet.
    /// </summary>
    public void SyncSweptBounds(DynamicTree tree, float deltaTime)
    {
        if (!sweptBoundsStale)
            return;
        sweptBoundsStale = false;
        if (!Jitter.EnableCcd)
            return;
        foreach (var collider in Colliders)
        {
            foreach (var shape in collider.Shapes)
            {
                shape.UpdateWorldBoundingBox(deltaTime);
                if (!tree.Nodes[((IDynamicTreeProxy)shape).NodePtr].ExpandedBox.Contains(shape.WorldBoundingBox))
                    tree.Update(shape, deltaTime);
            }
        }
    }

    /// <summary>Whether Jitter's setters would wake a body for a velocity: a kinematic one for any motion, a dynamic one above a hair.</summary>
    static bool Wakes(JVector velocity, MotionType type) => type == MotionType.Kinematic ? velocity != JVector.Zero : !MathHelper.CloseToZero(velocity);

    /// <summary>Turns a kinematic move request into the body's velocity for this step.</summary>
    public void DriveKinematic(Vector3 targetPosition, Quaternion targetRotation, float deltaTime)
    {
        var currentCenter = (Vector3)Jitter.Position;
        var targetCenter = CenterFor(targetPosition, targetRotation);
        var linear = (targetCenter - currentCenter) / deltaTime;
        var delta = targetRotation * Quaternion.Conjugate(Jitter.Orientation);
        if (delta.W < 0f)
            delta = -delta;
        var sin = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sin < AngleEpsilon)
        {
            SetVelocities(linear, Vector3.Zero);
            return;
        }
        var angle = 2f * MathF.Atan2(sin, delta.W);
        var axis = new Vector3(delta.X, delta.Y, delta.Z) / sin;
        SetVelocities(linear, axis * (angle / deltaTime));
    }

    /// <summary>Puts the transform at a pose, unless it already stands at that very pose: a body at rest leaves its transform, and what hangs from it, untouched.</summary>
    void Show(Vector3 position, Quaternion rotation)
    {
        if (Transform.Changes == syncedChanges && position == shownPosition && rotation == shownRotation)
            return;
        Transform.SetPositionAndRotation(position, rotation);
        shownPosition = position;
        shownRotation = rotation;
        SyncedPosition = Transform.Position;
        SyncedRotation = Transform.Rotation;
        syncedChanges = Transform.Changes;
    }
}
