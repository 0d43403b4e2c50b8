using System.Numerics;
using Curbside.Platform.Core;

namespace Curbside.Controls.Views;

/// <summary>
/// Where a reversing car goes with its front wheels held at one angle: the rear axle runs backwards round a circle whose
/// curvature is tan(steer angle) / wheelbase. Points are in the rear axle's frame (x right, z forward, on the ground).
/// </summary>
public static class ReversePath
{
    const float Straight = 1e-4f;

    /// <summary>Curvature of the path, per metre: positive turns toward the car's right, for a steer angle in degrees (positive right).</summary>
    public static float Curvature(float steerDegrees, float wheelbase) => MathF.Tan(Maths.Radians(steerDegrees)) / wheelbase;

    /// <summary>
    /// Where a point <paramref name="side"/> metres right of the rear axle's middle has got to after the axle has
    /// reversed <paramref name="distance"/> metres along the path of <paramref name="curvature"/>.
    /// </summary>
    public static Vector3 PointAt(float curvature, float distance, float side)
    {
        var (axle, right) = Pose(curvature, distance);
        return axle + right * side;
    }

    /// <summary>The rear axle's middle and the car's right after reversing <paramref name="distance"/> metres.</summary>
    public static (Vector3 Axle, Vector3 Right) Pose(float curvature, float distance)
    {
        if (MathF.Abs(curvature) < Straight)
            return (new Vector3(0f, 0f, -distance), Vector3.UnitX);
        var (sin, cos) = MathF.SinCos(curvature * distance);
        var axle = new Vector3((1f - cos) / curvature, 0f, -sin / curvature);
        return (axle, new Vector3(cos, 0f, sin));
    }
}
