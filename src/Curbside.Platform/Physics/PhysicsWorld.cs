using System.Numerics;
using Curbside.Platform.Core;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Curbside.Platform.Physics;

/// <summary>
/// The physics of one engine, on Jitter2. Every fixed step it moves the bodies: first the wheels, then Jitter's step,
/// then the contact and trigger reports; between steps it draws interpolated bodies at the clock's fraction of a step.
/// Rigid bodies, colliders and wheels join and leave it (<see cref="BodyRegistry"/>) as their components are enabled
/// and disabled, so destroyed objects leave it too. It is installed on first use. Jitter keeps its bodies in unmanaged
/// memory, which <see cref="Dispose"/> releases (or the finalizer, once the engine is gone).
/// </summary>
public sealed class PhysicsWorld : IEngineSystem, IDisposable
{
    const long JitterMemory = 2L * 1024 * 1024;

    readonly Runtime runtime;
    readonly WheelSolver wheelSolver;
    readonly RayQuery rays;

    /// <summary>Creates an empty world for <paramref name="runtime"/> with gravity −9.81 m/s² on Y.</summary>
    public PhysicsWorld(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        this.runtime = runtime;
        GC.AddMemoryPressure(JitterMemory);
        Contacts = new ContactTracker(this);
        Triggers = new TriggerTracker(this);
        Registry = new BodyRegistry(this);
        wheelSolver = new WheelSolver(this);
        rays = new RayQuery(this);
        Jitter.NarrowPhaseFilter = Triggers;
        Jitter.SubstepCount = 1;
        Jitter.Gravity = new JVector(0f, -9.81f, 0f);
    }

    /// <summary>The physics of <paramref name="runtime"/>, installed on first use.</summary>
    public static PhysicsWorld Of(Runtime runtime) => runtime.GetSystem<PhysicsWorld>() ?? runtime.AddSystem(new PhysicsWorld(runtime));

    /// <summary>Gravity in metres per second squared.</summary>
    public Vector3 Gravity
    {
        get => Jitter.Gravity;
        set => Jitter.Gravity = value;
    }

    /// <summary>Physics steps taken so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>Number of Jitter bodies (rigid bodies and static colliders).</summary>
    public int BodyCount => Registry.Moving.Count + Registry.Statics.Count;

    internal World Jitter { get; } = new();

    internal bool IsDisposed { get; private set; }

    internal ContactTracker Contacts { get; }

    internal TriggerTracker Triggers { get; }

    internal BodyRegistry Registry { get; }

    /// <summary>The nearest collider along a ray, within <paramref name="maxDistance"/>, on the layers of <paramref name="layerMask"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers, bool hitTriggers = false)
        => Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers, null);

    /// <summary>The nearest collider a ray meets, looking through the colliders of <paramref name="through"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers, Rigidbody? through)
    {
        hit = default;
        if (IsDisposed || direction.LengthSquared() < 1e-12f || !(maxDistance > 0f))
            return false;
        Registry.Refresh();
        var unit = Vector3.Normalize(direction);
        if (!rays.Cast(Jitter.DynamicTree, origin, unit, maxDistance, through?.Body?.Jitter, hitTriggers, layerMask, out var shape, out var normal, out var distance))
            return false;
        var collider = ColliderOf(shape!);
        if (collider is null)
            return false;
        hit = new RaycastHit(origin + unit * distance, normal, distance, collider);
        return true;
    }

    /// <summary>Takes up transforms moved by hand since the last frame; interpolated bodies show their physics pose until the next step.</summary>
    public void BeginFrame()
    {
        if (IsDisposed)
            return;
        foreach (var body in Registry.Moving)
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
        if (IsDisposed)
            return;
        Registry.Refresh();
        Registry.FollowMovedStatics();
        foreach (var body in Registry.Moving)
            StepPreparation.Prepare(body, deltaTime);
        foreach (var body in Registry.Wheeled)
            wheelSolver.Step(body, deltaTime, Gravity);
        foreach (var body in Registry.Moving)
        {
            body.SyncSweptBounds(Jitter.DynamicTree, deltaTime);
            body.VelocityBeforeStep = body.Jitter.Velocity;
        }
        Triggers.BeginStep();
        Jitter.Step(deltaTime, multiThread: false);
        StepCount++;
        foreach (var body in Registry.Moving)
            body.PushPose();
        Contacts.Collect();
        Contacts.Dispatch();
        Triggers.Dispatch();
    }

    /// <summary>Draws interpolated bodies between their last two poses, at the clock's fraction of a fixed step.</summary>
    public void Update()
    {
        if (IsDisposed)
            return;
        var fraction = runtime.Clock.InterpolationFraction;
        foreach (var body in Registry.Moving)
        {
            if (body.Owner is not { Interpolate: true } || body.FollowTransform())
                continue;
            body.ShowInterpolated(fraction);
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
        if (IsDisposed)
            return;
        IsDisposed = true;
        Jitter.Dispose();
        GC.RemoveMemoryPressure(JitterMemory);
    }

    /// <summary>The collider a shape of <paramref name="body"/> was built from: at once for a body of one collider (every static one), else looked up.</summary>
    internal Collider? ColliderOf(RigidBody? body, ulong shapeId)
        => body?.Tag is PhysicsBody { Colliders: [var only] } ? only : Registry.ColliderOf(shapeId);

    /// <summary>The collider <paramref name="shape"/> was built from.</summary>
    internal Collider? ColliderOf(RigidBodyShape shape) => ColliderOf(shape.RigidBody, shape.ShapeId);

    internal bool CastWheel(Vector3 origin, Vector3 direction, float length, RigidBody own, out RigidBodyShape? shape, out Vector3 normal, out float distance)
        => rays.Cast(Jitter.DynamicTree, origin, direction, length, own, false, Physics.AllLayers, out shape, out normal, out distance);
}
