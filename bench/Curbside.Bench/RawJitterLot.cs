using System.Numerics;
using Curbside.Platform.Physics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Curbside.Bench;

/// <summary>
/// The colliders of the physics benchmark's lot in a Jitter world of their own, with no engine around it: the ground,
/// the posts and the car's hull boxes (swept as the car's are). Before each step the hull takes the engine car's pose and velocities, so both
/// worlds step the same geometry; the engine's wheels, callbacks and reports are what the comparison leaves out.
/// </summary>
sealed class RawJitterLot : IDisposable
{
    readonly World world = new();
    readonly RigidBody hull;
    readonly PhysicsBody car;

    /// <summary>Builds the lot from the same ground, posts and hull boxes as the engine's, mirroring <paramref name="car"/>.</summary>
    public RawJitterLot(Vector3 groundSize, Vector3 groundCentre, IEnumerable<Vector3> posts, Vector3 postSize,
        IEnumerable<(Vector3 Center, Vector3 Size)> hullBoxes, PhysicsBody car)
    {
        this.car = car;
        world.SubstepCount = 1;
        world.Gravity = new JVector(0f, -9.81f, 0f);
        AddStatic(groundSize, groundCentre);
        foreach (var post in posts)
            AddStatic(postSize, post);
        hull = world.CreateRigidBody();
        foreach (var (center, size) in hullBoxes)
            hull.AddShape(new TransformedShape(new BoxShape(size), center - car.CenterOfMass), MassInertiaUpdateMode.Update);
        hull.Friction = 0.3f;
        hull.AffectedByGravity = false;
        hull.DeactivationThreshold = (0f, 0f);
        hull.EnableCcd = car.Jitter.EnableCcd;
    }

    /// <summary>One Jitter step of <paramref name="deltaTime"/> seconds, the hull placed where the engine car is.</summary>
    public void Step(float deltaTime)
    {
        var source = car.Jitter;
        hull.Position = source.Position;
        hull.Orientation = source.Orientation;
        hull.Velocity = source.Velocity;
        hull.AngularVelocity = source.AngularVelocity;
        world.Step(deltaTime, multiThread: false);
    }

    /// <summary>Releases Jitter's memory.</summary>
    public void Dispose() => world.Dispose();

    void AddStatic(Vector3 size, Vector3 position)
    {
        var body = world.CreateRigidBody();
        body.AddShape(new BoxShape(size), MassInertiaUpdateMode.Update);
        body.Position = position;
        body.MotionType = MotionType.Static;
    }
}
