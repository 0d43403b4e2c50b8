using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Curbside.Platform.Physics;

/// <summary>A capsule collider standing along the object's local Y axis: <see cref="Height"/> from end to end, caps included.</summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;

    /// <summary>Radius of the capsule (before the object's scale).</summary>
    public float Radius
    {
        get => radius;
        set => Change(ref radius, MathF.Max(value, 1e-4f));
    }

    /// <summary>Length from end to end, caps included; never less than the diameter.</summary>
    public float Height
    {
        get => height;
        set => Change(ref height, MathF.Max(value, 0f));
    }

    internal override void BuildShapes(Matrix4x4 localToBody, bool isStatic, List<RigidBodyShape> shapes)
    {
        var cylinder = MathF.Max(height - 2f * radius, 1e-4f);
        shapes.Add(ShapePlacement.Place(new CapsuleShape(radius, cylinder), Center, localToBody));
    }
}
