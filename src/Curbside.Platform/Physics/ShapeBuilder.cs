/*
 * Turns a body's colliders into Jitter shapes positioned around its centre of mass. Rebuild first
 * settles that centre, measuring it with throwaway shapes if the owner set none, then builds the
 * real shapes shifted by it, and finally derives friction, bounce and inertia. The measuring and
 * building passes share one scratch list, so each clears it before a collider fills it.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Curbside.Platform.Physics;

/// <summary>Builds the Jitter shapes of a body from its colliders, with the centre of mass, inertia, friction and bounce they give.</summary>
sealed class ShapeBuilder(Dictionary<ulong, Collider> shapeOwners)
{
    static readonly JSymmetricMatrix SmallInertia = JSymmetricMatrix.CreateScale(0.1f, 0.1f, 0.1f);

    readonly List<RigidBodyShape> built = [];

    /// <summary>Replaces every shape of <paramref name="body"/> (whose colliders hold no shapes now) with fresh ones, placed about its centre of mass.</summary>
    public void Rebuild(PhysicsBody body)
    {
        body.ShapesDirty = false;
        // Preserve skips Jitter's own mass update here and on each add below; ApplyMass deals with
        // mass once all shapes are in.
        body.Jitter.ClearShapes(MassInertiaUpdateMode.Preserve);
        var position = body.Transform.Position;
        var rotation = body.Transform.Rotation;
        // Row vectors apply the left matrix first: subtract the position, then undo the rotation.
        // The body's scale is not removed, so it still reaches the shapes through LocalToWorld.
        var bodyFromWorld = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        var owner = body.Owner;
        var center = Vector3.Zero;
        if (owner is not null)
            center = owner.HasCustomCenterOfMass ? owner.CenterOfMass : MeasureCenter(body, bodyFromWorld);
        body.CenterOfMass = center;
        // Moves the centre of mass to the origin: with a centre of (0, 1, 0), a collider at that
        // point lands on (0, 0, 0).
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
            // Triggers keep their shapes for overlap tests but lend the body no surface
            // properties.
            if (collider.IsTrigger)
                continue;
            // The highest value wins, so 0.2 and 0.6 give 0.6; a body with only triggers gets 0.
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

    /// <summary>The mass-weighted centre of the solid colliders, in the body's frame.</summary>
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
                // Masses 1 at x = 0 and 3 at x = 4 sum to 12, and 12 / 4 puts the centre at x = 3.
                weighted += (Vector3)center * mass;
                total += mass;
            }
        }
        built.Clear();
        return total > 0f ? weighted / total : Vector3.Zero;
    }

    /// <summary>The inertia of one kilogram spread like the solid shapes; the rigid body's mass scales it.</summary>
    static JSymmetricMatrix UnitInertia(PhysicsBody body)
    {
        if (body.Owner is null)
            return SmallInertia;
        var sum = new JSymmetricMatrix(0f, 0f, 0f, 0f, 0f, 0f);
        var total = 0f;
        foreach (var collider in body.Colliders)
        {
            if (collider.IsTrigger)
                continue;
            foreach (var shape in collider.Shapes)
            {
                shape.CalculateMassInertia(out var inertia, out _, out var mass);
                // Reads the shapes Rebuild has just stored, already shifted about the centre of
                // mass, so it must run after that loop.
                sum += inertia;
                total += mass;
            }
        }
        // Dividing by the total mass leaves inertia per kilogram: a sum of 6 over mass 3 gives 2.
        // Without solid mass the fixed fallback avoids dividing by zero.
        return total > 0f ? sum * (1f / total) : SmallInertia;
    }
}
