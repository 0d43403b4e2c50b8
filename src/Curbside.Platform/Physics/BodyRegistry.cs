using Jitter2.Dynamics;

namespace Curbside.Platform.Physics;

/// <summary>
/// Which rigid bodies, colliders and wheels take part in a <see cref="PhysicsWorld"/>, and the Jitter bodies they make.
/// Joins, leaves and shape changes only mark the structure stale; <see cref="Refresh"/> rebuilds it once, before the
/// next step or query: colliders go to the rigid body above them (or a static body of their own), wheels to theirs.
/// </summary>
sealed class BodyRegistry
{
    readonly PhysicsWorld world;
    readonly ShapeBuilder shapes;
    readonly List<PhysicsBody> moving = [];
    readonly List<PhysicsBody> statics = [];
    readonly List<PhysicsBody> wheeled = [];
    readonly List<Collider> colliders = [];
    readonly List<WheelCollider> wheels = [];
    readonly List<PhysicsBody> movedStatics = [];
    readonly Dictionary<ulong, Collider> shapeOwners = [];
    readonly Action<PhysicsBody> staticMoved;
    bool structureDirty;
    int nextOrder;

    public BodyRegistry(PhysicsWorld world)
    {
        this.world = world;
        shapes = new ShapeBuilder(shapeOwners);
        staticMoved = MarkMoved;
    }

    /// <summary>Bodies of rigid bodies, in the order they joined.</summary>
    public List<PhysicsBody> Moving => moving;

    /// <summary>Static bodies of colliders with no rigid body above them.</summary>
    public List<PhysicsBody> Statics => statics;

    /// <summary>The moving bodies that carry wheels, as of the last refresh.</summary>
    public List<PhysicsBody> Wheeled => wheeled;

    /// <summary>Brings the static bodies whose transforms moved since the last call to their transforms' poses; the others are not looked at.</summary>
    public void FollowMovedStatics()
    {
        foreach (var body in movedStatics)
        {
            body.MarkedMoved = false;
            body.FollowTransform();
        }
        movedStatics.Clear();
    }

    public Collider? ColliderOf(ulong shapeId) => shapeOwners.GetValueOrDefault(shapeId);

    public void Add(Rigidbody rigidbody)
    {
        if (world.IsDisposed || rigidbody.Body is not null)
            return;
        var velocity = rigidbody.Velocity;
        var angular = rigidbody.AngularVelocity;
        var body = PhysicsBody.ForRigidbody(world.Jitter, rigidbody);
        body.Jitter.BeginCollide += world.Contacts.OnBegin;
        body.Jitter.EndCollide += world.Contacts.OnEnd;
        if (!rigidbody.IsKinematic)
        {
            body.Jitter.Velocity = velocity;
            body.Jitter.AngularVelocity = angular;
        }
        rigidbody.World = world;
        rigidbody.Body = body;
        moving.Add(body);
        structureDirty = true;
    }

    public void Remove(Rigidbody rigidbody)
    {
        var body = rigidbody.Body;
        if (body is null)
            return;
        if (!world.IsDisposed)
            rigidbody.KeepVelocities(rigidbody.Velocity, rigidbody.AngularVelocity);
        rigidbody.Body = null;
        rigidbody.World = null;
        foreach (var collider in body.Colliders)
        {
            Reshape(collider);
            collider.Body = null;
        }
        foreach (var wheel in body.Wheels)
        {
            wheel.Body = null;
            wheel.Lift();
        }
        body.Jitter.BeginCollide -= world.Contacts.OnBegin;
        body.Jitter.EndCollide -= world.Contacts.OnEnd;
        if (!world.IsDisposed)
            world.Jitter.Remove(body.Jitter);
        moving.Remove(body);
        wheeled.Remove(body);
        structureDirty = true;
    }

    public void Add(Collider collider)
    {
        if (world.IsDisposed || collider.World is not null)
            return;
        collider.World = world;
        collider.Order = nextOrder++;
        colliders.Add(collider);
        structureDirty = true;
    }

    public void Remove(Collider collider)
    {
        if (collider.World != world)
            return;
        Detach(collider, leaving: true);
        collider.World = null;
        colliders.Remove(collider);
    }

    public void Add(WheelCollider wheel)
    {
        if (world.IsDisposed || wheels.Contains(wheel))
            return;
        wheels.Add(wheel);
        structureDirty = true;
    }

    public void Remove(WheelCollider wheel)
    {
        if (!wheels.Remove(wheel))
            return;
        wheel.Body?.Wheels.Remove(wheel);
        wheel.Body = null;
        wheel.Lift();
        structureDirty = true;
    }

    /// <summary>Marks the shapes of <paramref name="body"/> for rebuilding (a collider or the centre of mass changed).</summary>
    public void ShapesChanged(PhysicsBody? body)
    {
        if (body is null)
            return;
        body.ShapesDirty = true;
        structureDirty = true;
    }

    /// <summary>Brings the bodies in line with the components after joins, leaves and shape changes.</summary>
    public void Refresh()
    {
        if (!structureDirty || world.IsDisposed)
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

    void Attach(Collider collider)
    {
        var owner = Rigidbody.Above(collider.Transform)?.Body;
        if (owner is not null)
        {
            if (collider.Body == owner)
                return;
            Detach(collider, leaving: false);
            Join(collider, owner);
            return;
        }
        if (collider.Body is not null && collider.Body == collider.OwnStaticBody)
            return;
        Detach(collider, leaving: false);
        collider.OwnStaticBody = PhysicsBody.ForStaticCollider(world.Jitter, collider);
        collider.OwnStaticBody.WatchTransform(staticMoved);
        statics.Add(collider.OwnStaticBody);
        Join(collider, collider.OwnStaticBody);
    }

    static void Join(Collider collider, PhysicsBody body)
    {
        collider.Body = body;
        body.Colliders.Add(collider);
        body.ShapesDirty = true;
    }

    /// <summary>Takes the collider's shapes off its body; <paramref name="leaving"/> when it leaves the world rather than moving to another body.</summary>
    void Detach(Collider collider, bool leaving)
    {
        var body = collider.Body;
        if (leaving)
        {
            world.Contacts.Left(collider);
            world.Triggers.Left(collider);
        }
        else
        {
            world.Contacts.Reshaped(collider);
        }
        if (body is null)
            return;
        collider.Body = null;
        body.Colliders.Remove(collider);
        if (!world.IsDisposed)
            foreach (var shape in collider.Shapes)
                if (shape.RigidBody == body.Jitter)
                    body.Jitter.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        ForgetShapes(collider);
        if (body == collider.OwnStaticBody)
        {
            if (!world.IsDisposed)
                world.Jitter.Remove(body.Jitter);
            statics.Remove(body);
            body.StopWatchingTransform();
            if (body.MarkedMoved)
                movedStatics.Remove(body);
            collider.OwnStaticBody = null;
            return;
        }
        body.ShapesDirty = true;
        structureDirty = true;
    }

    void MarkMoved(PhysicsBody body)
    {
        if (body.MarkedMoved)
            return;
        body.MarkedMoved = true;
        movedStatics.Add(body);
    }

    static void AttachWheel(WheelCollider wheel)
    {
        var target = Rigidbody.Above(wheel.Transform)?.Body;
        if (wheel.Body == target)
            return;
        wheel.Body?.Wheels.Remove(wheel);
        wheel.Body = target;
        target?.Wheels.Add(wheel);
    }

    void Rebuild(PhysicsBody body)
    {
        foreach (var collider in body.Colliders)
            Reshape(collider);
        shapes.Rebuild(body);
    }

    /// <summary>Drops the shapes of <paramref name="collider"/>, which stays in the world, and the contacts of those shapes; its touches and trigger overlaps go on.</summary>
    void Reshape(Collider collider)
    {
        world.Contacts.Reshaped(collider);
        ForgetShapes(collider);
    }

    void ForgetShapes(Collider collider)
    {
        foreach (var shape in collider.Shapes)
            shapeOwners.Remove(shape.ShapeId);
        collider.Shapes.Clear();
    }
}
