using System.Numerics;

namespace Curbside.Content.Levels;

/// <summary>A place on the lot and a heading.</summary>
public sealed record LevelPose
{
    /// <summary>The point on the ground (or above it).</summary>
    public required Vector3 Position { get; init; }

    /// <summary>Heading in degrees; 0 faces +Z.</summary>
    public float Yaw { get; init; }

    /// <summary>The heading as a rotation about the up axis.</summary>
    public Quaternion Rotation => LevelMath.Yaw(Yaw);
}
