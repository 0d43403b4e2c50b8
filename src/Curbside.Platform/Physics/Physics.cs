using System.Numerics;
using Curbside.Platform.Core;

namespace Curbside.Platform.Physics;

/// <summary>Queries and settings of the running engine's physics.</summary>
public static class Physics
{
    /// <summary>A layer mask that takes in every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>Gravity in metres per second squared (−9.81 on Y unless changed).</summary>
    public static Vector3 Gravity
    {
        get => PhysicsWorld.Of(Runtime.Current).Gravity;
        set => PhysicsWorld.Of(Runtime.Current).Gravity = value;
    }

    /// <summary>Whether a ray from <paramref name="origin"/> along <paramref name="direction"/> meets a collider within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false)
        => Raycast(origin, direction, out _, maxDistance, layerMask, hitTriggers);

    /// <summary>The nearest collider a ray meets within <paramref name="maxDistance"/>, on the layers of <paramref name="layerMask"/>; triggers only when asked.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false)
    {
        var world = Runtime.Current.GetSystem<PhysicsWorld>();
        if (world is not null)
            return world.Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers);
        hit = default;
        return false;
    }

    /// <summary>The nearest collider a ray meets within <paramref name="maxDistance"/>, looking through the colliders of <paramref name="through"/> (a car seeing past its own body); triggers are passed by.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, Rigidbody? through)
    {
        var world = Runtime.Current.GetSystem<PhysicsWorld>();
        if (world is not null)
            return world.Raycast(origin, direction, out hit, maxDistance, AllLayers, false, through);
        hit = default;
        return false;
    }
}
