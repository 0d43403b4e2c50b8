using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Curbside.Platform.Physics;

/// <summary>A sphere collider of <see cref="Radius"/> around <see cref="Collider.Center"/>.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    /// <summary>Radius of the sphere (before the object's scale).</summary>
    public float Radius
    {
        get => radius;
        set => Change(ref radius, MathF.Max(value, 1e-4f));
    }

    internal override void BuildShapes(Matrix4x4 localToBody, bool isStatic, List<RigidBodyShape> shapes)
        => shapes.Add(ShapePlacement.Place(new SphereShape(radius), Center, localToBody));
}
