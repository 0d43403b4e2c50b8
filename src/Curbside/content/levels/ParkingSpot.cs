using System.Numerics;

namespace Curbside.Content.Levels;

/// <summary>The marked spot: the centre of its floor, its heading (the car enters from −Z) and the size of the volume a parked car must stand in.</summary>
public sealed record ParkingSpot
{
    /// <summary>Centre of the spot's floor.</summary>
    public required Vector3 Position { get; init; }

    /// <summary>Heading in degrees; the painted end line is on the spot's +Z side.</summary>
    public float Yaw { get; init; }

    /// <summary>Width, height and length of the volume a parked car must be in.</summary>
    public required Vector3 Size { get; init; }

    /// <summary>The heading as a rotation about the up axis.</summary>
    public Quaternion Rotation => LevelMath.Yaw(Yaw);
}
