using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Curbside.Platform.Physics;

/// <summary>Places a shape defined around its own origin into a body's frame.</summary>
internal static class ShapePlacement
{
    const float Tolerance = 1e-6f;

    /// <summary>The shape moved to <paramref name="center"/> and then by <paramref name="localToBody"/>; the bare shape when that is no move at all.</summary>
    public static RigidBodyShape Place(RigidBodyShape shape, Vector3 center, Matrix4x4 localToBody)
    {
        var translation = Vector3.Transform(center, localToBody);
        var linear = Linear(localToBody);
        if (translation.LengthSquared() < Tolerance * Tolerance && IsIdentity(linear))
            return shape;
        return new TransformedShape(shape, translation, linear);
    }

    /// <summary>The rotation and scale part of a row-vector matrix, as Jitter's column-vector matrix.</summary>
    public static JMatrix Linear(Matrix4x4 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, m.M13, m.M23, m.M33);

    static bool IsIdentity(in JMatrix m)
        => MathF.Abs(m.M11 - 1f) < Tolerance && MathF.Abs(m.M22 - 1f) < Tolerance && MathF.Abs(m.M33 - 1f) < Tolerance
           && MathF.Abs(m.M12) < Tolerance && MathF.Abs(m.M13) < Tolerance && MathF.Abs(m.M21) < Tolerance
           && MathF.Abs(m.M23) < Tolerance && MathF.Abs(m.M31) < Tolerance && MathF.Abs(m.M32) < Tolerance;
}
