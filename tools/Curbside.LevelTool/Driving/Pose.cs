using System.Numerics;

namespace Curbside.LevelTool.Driving;

/// <summary>A place and heading on the lot seen from above: X and Z in metres, Yaw in radians turning +Z toward +X.</summary>
public readonly record struct Pose(float X, float Z, float Yaw)
{
    /// <summary>The unit vector the pose faces, as (X, Z).</summary>
    public Vector2 Forward => new(MathF.Sin(Yaw), MathF.Cos(Yaw));

    /// <summary>The unit vector to the pose's right, as (X, Z).</summary>
    public Vector2 Right => new(MathF.Cos(Yaw), -MathF.Sin(Yaw));

    /// <summary>The position as (X, Z).</summary>
    public Vector2 At => new(X, Z);

    /// <summary>The pose moved <paramref name="ahead"/> metres along its heading.</summary>
    public Pose Ahead(float ahead) => new(X + Forward.X * ahead, Z + Forward.Y * ahead, Yaw);

    /// <summary>The pose turned half round, in the same place.</summary>
    public Pose Turned => this with { Yaw = Wrap(Yaw + MathF.PI) };

    /// <summary>The pose after a signed distance <paramref name="s"/> along an arc of curvature <paramref name="curvature"/> (positive turns right).</summary>
    public Pose Along(float curvature, float s)
    {
        if (MathF.Abs(curvature) < 1e-5f)
            return new(X + MathF.Sin(Yaw) * s, Z + MathF.Cos(Yaw) * s, Yaw);
        var yaw = Yaw + curvature * s;
        return new(X + (MathF.Cos(Yaw) - MathF.Cos(yaw)) / curvature, Z + (MathF.Sin(yaw) - MathF.Sin(Yaw)) / curvature, Wrap(yaw));
    }

    /// <summary>An angle brought into −π..π.</summary>
    public static float Wrap(float angle)
    {
        angle %= 2f * MathF.PI;
        if (angle > MathF.PI)
            angle -= 2f * MathF.PI;
        else if (angle < -MathF.PI)
            angle += 2f * MathF.PI;
        return angle;
    }
}
