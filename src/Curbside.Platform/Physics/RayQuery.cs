/*
 * Runs one tree cast per call: Cast puts the caller's filter settings in fields, and Accept reads
 * them back when Jitter offers a candidate proxy. Since those fields are shared, two casts must
 * not overlap on one instance.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Curbside.Platform.Physics;

/// <summary>Casts rays into Jitter's tree with the engine's rules: layers, triggers, and a body to look through.</summary>
internal sealed class RayQuery
{
    readonly PhysicsWorld world;
    /// <summary>
    /// Created once in the constructor, so a cast allocates no delegate.
    /// </summary>
    readonly DynamicTree.RayCastFilterPre accept;
    RigidBody? ignored;
    bool hitTriggers;
    int layerMask;

    public RayQuery(PhysicsWorld world)
    {
        this.world = world;
        accept = Accept;
    }

    /// <summary>The nearest collider along a unit <paramref name="direction"/> within <paramref name="maxDistance"/>.</summary>
    public bool Cast(DynamicTree tree, Vector3 origin, Vector3 direction, float maxDistance, RigidBody? ignore, bool triggers, int mask,
        out RigidBodyShape? shape, out Vector3 normal, out float distance)
    {
        ignored = ignore;
        hitTriggers = triggers;
        layerMask = mask;
        // Infinity and NaN both become the largest finite float.
        var limit = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        var found = tree.RayCast(origin, direction, limit, accept, null, out var proxy, out JVector hitNormal, out var lambda);
        // Cleared so the query does not keep the body reachable between casts.
        ignored = null;
        shape = proxy as RigidBodyShape;
        normal = hitNormal;
        distance = lambda;
        return found && shape is not null;
    }

    bool Accept(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape || (ignored is not null && shape.RigidBody == ignored))
            return false;
        var collider = world.ColliderOf(shape);
        if (collider is null || (collider.IsTrigger && !hitTriggers))
            return false;
        // Masking with 31 keeps the shift within the int's 32 bits; layer 3 gives 8, so mask 9
        // accepts it and mask 4 does not.
        return (layerMask & (1 << (collider.GameObject.Layer & 31))) != 0;
    }
}
