using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Curbside.Platform.Physics;

/// <summary>A box collider of <see cref="Size"/> around <see cref="Collider.Center"/>, in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    /// <summary>Full extents of the box (before the object's scale).</summary>
    public Vector3 Size
    {
        get => size;
        set => Change(ref size, Vector3.Max(value, new Vector3(1e-4f)));
    }

    internal override void BuildShapes(Matrix4x4 localToBody, bool isStatic, List<RigidBodyShape> shapes)
        => shapes.Add(ShapePlacement.Place(new BoxShape(size), Center, localToBody));
}
