using System.Numerics;
using Curbside.Platform.Physics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Curbside.Bench;

/// <summary>
/// The colliders of the physics benchmark's lot in a Jitter world of their own, with no engine around it: the ground,
/// the posts, the bay's volume (a shape whose pairs never make contacts, as a trigger's) and the car's hull boxes (swept
/// as the car's are). Before each step the hull takes the engine car's pose and velocities, so both worlds step the
/// same geometry, and casts the rays a car needs, one down from each wheel. Jitter is told of the new velocities once,
/// as a car that writes them once a step would; the pose goes straight into the body's data, so that mirroring the
/// engine car costs none of the tree rebuilds and dropped contacts of a teleport. What the comparison leaves out is the
/// engine's: its wheels' suspension and tyres, the fixed-update callbacks, the scene sync and the reports.
/// </summary>
sealed class RawJitterLot : IDisposable, INarrowPhaseFilter
{
    readonly World world = new();
    readonly RigidBody hull;
    readonly PhysicsBody car;
    readonly RigidBodyShape volume;
    readonly List<RigidBodyShape> hullShapes = [];
    readonly (Vector3 Attach, float Reach)[] wheels;
    readonly DynamicTree.RayCastFilterPre notHull;

    /// <summary>
    /// Builds the lot: <paramref name="solids"/> and the <paramref name="trigger"/> volume as static boxes, the hull boxes
    /// on a body mirroring <paramref name="car"/>, and the wheel rays (world attach points as the car stands now, and
    /// their reach).
    /// </summary>
    public RawJitterLot(IEnumerable<(Vector3 Centre, Vector3 Size)> solids, (Vector3 Centre, Vector3 Size) trigger,
        IEnumerable<(Vector3 Center, Vector3 Size)> hullBoxes, PhysicsBody car, IEnumerable<(Vector3 Attach, float Reach)> wheelRays)
    {
        this.car = car;
        world.SubstepCount = 1;
        world.Gravity = new JVector(0f, -9.81f, 0f);
        world.NarrowPhaseFilter = this;
        foreach (var (centre, size) in solids)
            AddStatic(size, centre);
        volume = AddStatic(trigger.Size, trigger.Centre);
        hull = world.CreateRigidBody();
        foreach (var (center, size) in hullBoxes)
        {
            var shape = new TransformedShape(new BoxShape(size), center - car.CenterOfMass);
            hull.AddShape(shape, MassInertiaUpdateMode.Update);
            hullShapes.Add(shape);
        }
        hull.Friction = 0.3f;
        hull.AffectedByGravity = false;
        hull.DeactivationThreshold = (0f, 0f);
        hull.EnableCcd = car.Jitter.EnableCcd;
        var inverse = Quaternion.Conjugate(car.Jitter.Orientation);
        Vector3 centreOfMass = car.Jitter.Position;
        wheels = [.. wheelRays.Select(ray => (Vector3.Transform(ray.Attach - centreOfMass, inverse), ray.Reach))];
        notHull = proxy => proxy is RigidBodyShape shape && shape.RigidBody != hull;
    }

    /// <summary>Wheel rays that found the ground in the last step.</summary>
    public int GroundedWheels { get; private set; }

    /// <summary>One Jitter step of <paramref name="deltaTime"/> seconds, the hull placed where the engine car is, after the wheel rays.</summary>
    public void Step(float deltaTime)
    {
        var source = car.Jitter;
        ref var data = ref hull.Data;
        data.Position = source.Position;
        data.Orientation = source.Orientation;
        data.Velocity = source.Velocity;
        data.AngularVelocity = source.AngularVelocity;
        foreach (var shape in hullShapes)
            world.DynamicTree.Update(shape, deltaTime);
        CastWheels(source.Position, source.Orientation);
        world.Step(deltaTime, multiThread: false);
    }

    /// <summary>Releases Jitter's memory.</summary>
    public void Dispose() => world.Dispose();

    /// <inheritdoc/>
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
        => shapeA != volume && shapeB != volume;

    void CastWheels(Vector3 position, Quaternion orientation)
    {
        var down = -Vector3.Transform(Vector3.UnitY, orientation);
        var grounded = 0;
        foreach (var (attach, reach) in wheels)
        {
            var origin = position + Vector3.Transform(attach, orientation);
            if (world.DynamicTree.RayCast(origin, down, reach, notHull, null, out _, out _, out _))
                grounded++;
        }
        GroundedWheels = grounded;
    }

    RigidBodyShape AddStatic(Vector3 size, Vector3 position)
    {
        var body = world.CreateRigidBody();
        var shape = new BoxShape(size);
        body.AddShape(shape, MassInertiaUpdateMode.Update);
        body.Position = position;
        body.MotionType = MotionType.Static;
        return shape;
    }
}
