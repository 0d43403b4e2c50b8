using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Timing;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Curbside.Platform.Physics;

/// <summary>
/// The physics of one engine, on Jitter2. Every fixed step it moves the bodies: first the wheels, then Jitter's step,
/// then the contact and trigger reports. Rigid bodies, colliders and wheels join and leave it as their components are
/// enabled and disabled, so destroyed objects leave it too. It is installed on first use. Jitter keeps its bodies in
/// unmanaged memory, which <see cref="Dispose"/> releases (or the finalizer, once the engine is gone).
/// </summary>
public sealed class PhysicsWorld : IEngineSystem, IDisposable
{
    const long JitterMemory = 2L * 1024 * 1024;

    readonly World world = new();
    readonly List<PhysicsBody> moving = [];
    readonly List<PhysicsBody> statics = [];
    readonly List<PhysicsBody> wheeled = [];
    readonly List<Collider> colliders = [];
    readonly List<WheelCollider> wheels = [];
    readonly Dictionary<ulong, Collider> shapeOwners = [];
    readonly List<RigidBodyShape> built = [];
    readonly ContactTracker contacts;
    readonly TriggerTracker triggers;
    readonly WheelSolver wheelSolver;
    readonly RayQuery rays;
    bool structureDirty;
    bool disposed;
    double sinceStep;
    int nextOrder;

    /// <summary>Creates an empty world with gravity −9.81 m/s² on Y.</summary>
    public PhysicsWorld()
    {
        GC.AddMemoryPressure(JitterMemory);
        contacts = new ContactTracker(this);
        triggers = new TriggerTracker(this);
        wheelSolver = new WheelSolver(this);
        rays = new RayQuery(this);
        world.NarrowPhaseFilter = triggers;
        world.SubstepCount = 1;
        world.Gravity = new JVector(0f, -9.81f, 0f);
    }

    /// <summary>The physics of <paramref name="runtime"/>, installed on first use.</summary>
    public static PhysicsWorld Of(Runtime runtime) => runtime.GetSystem<PhysicsWorld>() ?? runtime.AddSystem(new PhysicsWorld());

    /// <summary>Gravity in metres per second squared.</summary>
    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    /// <summary>Physics steps taken so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>Number of Jitter bodies (rigid bodies and static colliders).</summary>
    public int BodyCount => moving.Count + statics.Count;

    /// <summary>The nearest collider along a ray, within <paramref name="maxDistance"/>, on the layers of <paramref name="layerMask"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers, bool hitTriggers = false)
    {
        hit = default;
        if (disposed || direction.LengthSquared() < 1e-12f || !(maxDistance > 0f))
            return false;
        Refresh();
        var unit = Vector3.Normalize(direction);
        if (!rays.Cast(world.DynamicTree, origin, unit, maxDistance, null, hitTriggers, layerMask, out var shape, out var normal, out var distance))
            return false;
        var collider = ColliderOf(shape!.ShapeId);
        if (collider is null)
            return false;
        hit = new RaycastHit(origin + unit * distance, normal, distance, collider);
        return true;
    }

    /// <inheritdoc/>
    public void BeginFrame()
    {
        if (disposed)
            return;
        var clock = Runtime.Current.Clock;
        sinceStep = Math.Min(sinceStep + clock.FrameDeltaTime, Clock.FixedStep * Clock.MaximumStepsPerFrame);
        foreach (var body in moving)
        {
            if (body.Owner is not { Interpolate: true })
                continue;
            if (!body.FollowTransform())
                body.ShowPhysicsPose();
        }
    }

    /// <inheritdoc/>
    public void FixedStep(float deltaTime)
    {
        if (disposed)
            return;
        sinceStep -= deltaTime;
        Refresh();
        foreach (var body in statics)
            body.FollowTransform();
        foreach (var body in moving)
            PrepareBody(body, deltaTime);
        foreach (var body in wheeled)
            wheelSolver.Step(body, deltaTime, Gravity);
        foreach (var body in moving)
            body.VelocityBeforeStep = body.Jitter.Velocity;
        triggers.BeginStep();
        world.Step(deltaTime, multiThread: false);
        StepCount++;
        foreach (var body in moving)
            body.PushPose();
        contacts.Collect();
        contacts.Dispatch();
        triggers.Dispatch();
    }

    /// <inheritdoc/>
    public void Update()
    {
        if (disposed)
            return;
        var alpha = (float)Math.Clamp(sinceStep / Clock.FixedStep, 0.0, 1.0);
        foreach (var body in moving)
        {
            if (body.Owner is not { Interpolate: true } || body.FollowTransform())
                continue;
            body.ShowInterpolated(alpha);
        }
    }

    /// <summary>Releases Jitter's memory when the engine is gone without <see cref="Dispose"/>.</summary>
    ~PhysicsWorld() => Release();

    /// <summary>Releases Jitter's memory; the world does nothing afterwards.</summary>
    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    void Release()
    {
        if (disposed)
            return;
        disposed = true;
        world.Dispose();
        GC.RemoveMemoryPressure(JitterMemory);
    }

    internal Collider? ColliderOf(ulong shapeId) => shapeOwners.GetValueOrDefault(shapeId);

    internal bool CastWheel(Vector3 origin, Vector3 direction, float length, RigidBody own, out RigidBodyShape? shape, out Vector3 normal, out float distance)
        => rays.Cast(world.DynamicTree, origin, direction, length, own, false, Physics.AllLayers, out shape, out normal, out distance);

    internal void AddRigidbody(Rigidbody rigidbody)
    {
        if (disposed || rigidbody.Body is not null)
            return;
        var velocity = rigidbody.Velocity;
        var angular = rigidbody.AngularVelocity;
        var body = PhysicsBody.ForRigidbody(world, rigidbody);
        body.Jitter.BeginCollide += contacts.OnBegin;
        body.Jitter.EndCollide += contacts.OnEnd;
        if (!rigidbody.IsKinematic)
        {
            body.Jitter.Velocity = velocity;
            body.Jitter.AngularVelocity = angular;
        }
        rigidbody.World = this;
        rigidbody.Body = body;
        moving.Add(body);
        structureDirty = true;
    }

    internal void RemoveRigidbody(Rigidbody rigidbody)
    {
        var body = rigidbody.Body;
        if (body is null)
            return;
        if (!disposed)
            rigidbody.KeepVelocities(rigidbody.Velocity, rigidbody.AngularVelocity);
        rigidbody.Body = null;
        rigidbody.World = null;
        foreach (var collider in body.Colliders)
        {
            contacts.Forget(collider);
            triggers.Forget(collider);
            ForgetShapes(collider);
            collider.Body = null;
        }
        foreach (var wheel in body.Wheels)
        {
            wheel.Body = null;
            wheel.Lift();
        }
        body.Jitter.BeginCollide -= contacts.OnBegin;
        body.Jitter.EndCollide -= contacts.OnEnd;
        if (!disposed)
            world.Remove(body.Jitter);
        moving.Remove(body);
        wheeled.Remove(body);
        structureDirty = true;
    }

    internal void AddCollider(Collider collider)
    {
        if (disposed || collider.World is not null)
            return;
        collider.World = this;
        collider.Order = nextOrder++;
        colliders.Add(collider);
        structureDirty = true;
    }

    internal void RemoveCollider(Collider collider)
    {
        if (collider.World != this)
            return;
        Detach(collider);
        collider.World = null;
        colliders.Remove(collider);
    }

    internal void ColliderChanged(Collider collider)
    {
        if (collider.Body is null)
            return;
        collider.Body.ShapesDirty = true;
        structureDirty = true;
    }

    internal void BodyShapeChanged(Rigidbody rigidbody)
    {
        if (rigidbody.Body is null)
            return;
        rigidbody.Body.ShapesDirty = true;
        structureDirty = true;
    }

    internal void AddWheel(WheelCollider wheel)
    {
        if (disposed || wheels.Contains(wheel))
            return;
        wheels.Add(wheel);
        structureDirty = true;
    }

    internal void RemoveWheel(WheelCollider wheel)
    {
        if (!wheels.Remove(wheel))
            return;
        wheel.Body?.Wheels.Remove(wheel);
        wheel.Body = null;
        wheel.Lift();
        structureDirty = true;
    }

    /// <summary>Brings the bodies in line with the components after joins, leaves and shape changes.</summary>
    internal void Refresh()
    {
        if (!structureDirty || disposed)
            return;
        foreach (var collider in colliders)
            Attach(collider);
        foreach (var wheel in wheels)
            AttachWheel(wheel);
        wheeled.Clear();
        foreach (var body in moving)
        {
            if (body.Wheels.Count > 0)
                wheeled.Add(body);
            body.Jitter.DeactivationThreshold = body.Wheels.Count > 0 ? (0f, 0f) : (0.1f, 0.1f);
        }
        foreach (var body in moving)
            if (body.ShapesDirty)
                Rebuild(body);
        foreach (var body in statics)
            if (body.ShapesDirty)
                Rebuild(body);
        structureDirty = false;
    }

    void PrepareBody(PhysicsBody body, float deltaTime)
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
        jitter.Velocity = state.Linear;
        jitter.AngularVelocity = state.Angular;
    }

    /// <summary>Slows a body by its drag, straight in its data so that a body coming to rest may still fall asleep.</summary>
    static void ApplyDrag(RigidBody jitter, Rigidbody owner, float deltaTime)
    {
        ref var data = ref jitter.Data;
        data.Velocity *= 1f / (1f + owner.Drag * deltaTime);
        data.AngularVelocity *= 1f / (1f + owner.AngularDrag * deltaTime);
    }

    void Attach(Collider collider)
    {
        var owner = Rigidbody.Above(collider.Transform)?.Body;
        if (owner is not null)
        {
            if (collider.Body == owner)
                return;
            Detach(collider);
            Join(collider, owner);
            return;
        }
        if (collider.Body is not null && collider.Body == collider.OwnStaticBody)
            return;
        Detach(collider);
        collider.OwnStaticBody = PhysicsBody.ForStaticCollider(world, collider);
        statics.Add(collider.OwnStaticBody);
        Join(collider, collider.OwnStaticBody);
    }

    static void Join(Collider collider, PhysicsBody body)
    {
        collider.Body = body;
        body.Colliders.Add(collider);
        body.ShapesDirty = true;
    }

    void Detach(Collider collider)
    {
        var body = collider.Body;
        contacts.Forget(collider);
        triggers.Forget(collider);
        if (body is null)
            return;
        collider.Body = null;
        body.Colliders.Remove(collider);
        if (!disposed)
            foreach (var shape in collider.Shapes)
                if (shape.RigidBody == body.Jitter)
                    body.Jitter.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        ForgetShapes(collider);
        if (body == collider.OwnStaticBody)
        {
            if (!disposed)
                world.Remove(body.Jitter);
            statics.Remove(body);
            collider.OwnStaticBody = null;
            return;
        }
        body.ShapesDirty = true;
        structureDirty = true;
    }

    void AttachWheel(WheelCollider wheel)
    {
        var target = Rigidbody.Above(wheel.Transform)?.Body;
        if (wheel.Body == target)
            return;
        wheel.Body?.Wheels.Remove(wheel);
        wheel.Body = target;
        target?.Wheels.Add(wheel);
    }

    void ForgetShapes(Collider collider)
    {
        foreach (var shape in collider.Shapes)
            shapeOwners.Remove(shape.ShapeId);
        collider.Shapes.Clear();
    }

    void Rebuild(PhysicsBody body)
    {
        body.ShapesDirty = false;
        foreach (var collider in body.Colliders)
        {
            contacts.Forget(collider);
            triggers.Forget(collider);
            ForgetShapes(collider);
        }
        body.Jitter.ClearShapes(MassInertiaUpdateMode.Preserve);
        var position = body.Transform.Position;
        var rotation = body.Transform.Rotation;
        var bodyFromWorld = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        var owner = body.Owner;
        var center = Vector3.Zero;
        if (owner is not null)
            center = owner.HasCustomCenterOfMass ? owner.CenterOfMass : MeasureCenter(body, bodyFromWorld);
        body.CenterOfMass = center;
        var shift = bodyFromWorld * Matrix4x4.CreateTranslation(-center);
        var friction = 0f;
        var bounciness = 0f;
        foreach (var collider in body.Colliders)
        {
            built.Clear();
            collider.BuildShapes(collider.Transform.LocalToWorld * shift, owner is null, built);
            foreach (var shape in built)
            {
                body.Jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
                collider.Shapes.Add(shape);
                shapeOwners[shape.ShapeId] = collider;
            }
            if (collider.IsTrigger)
                continue;
            friction = MathF.Max(friction, collider.Friction);
            bounciness = MathF.Max(bounciness, collider.Bounciness);
        }
        built.Clear();
        body.Jitter.Friction = friction;
        body.Jitter.Restitution = bounciness;
        body.UnitInertia = UnitInertia(body);
        body.ApplyMass();
        body.PlaceJitter(position, rotation);
    }

    Vector3 MeasureCenter(PhysicsBody body, Matrix4x4 bodyFromWorld)
    {
        var weighted = Vector3.Zero;
        var total = 0f;
        foreach (var collider in body.Colliders)
        {
            if (collider.IsTrigger)
                continue;
            built.Clear();
            collider.BuildShapes(collider.Transform.LocalToWorld * bodyFromWorld, isStatic: false, built);
            foreach (var shape in built)
            {
                shape.CalculateMassInertia(out _, out var center, out var mass);
                weighted += (Vector3)center * mass;
                total += mass;
            }
        }
        built.Clear();
        return total > 0f ? weighted / total : Vector3.Zero;
    }

    static JSymmetricMatrix UnitInertia(PhysicsBody body)
    {
        var sum = new JSymmetricMatrix(0f, 0f, 0f, 0f, 0f, 0f);
        var total = 0f;
        if (body.Owner is null)
            return JSymmetricMatrix.CreateScale(0.1f, 0.1f, 0.1f);
        foreach (var collider in body.Colliders)
        {
            if (collider.IsTrigger)
                continue;
            foreach (var shape in collider.Shapes)
            {
                shape.CalculateMassInertia(out var inertia, out _, out var mass);
                sum += inertia;
                total += mass;
            }
        }
        return total > 0f ? sum * (1f / total) : JSymmetricMatrix.CreateScale(0.1f, 0.1f, 0.1f);
    }
}
