using System.Numerics;
using Curbside.Platform.Rendering;

namespace Curbside.Content.Levels;

/// <summary>
/// One prop on the lot: its kind from the prop library, where it stands and its heading, and the options its kind
/// takes (a kind refuses options it has no use for).
/// </summary>
public sealed record PlacedProp
{
    /// <summary>The prop's kind, such as "cone", "wall" or "parked-car".</summary>
    public required string Kind { get; init; }

    /// <summary>The object's name in the scene; the kind's own name when left out.</summary>
    public string? Name { get; init; }

    /// <summary>Where the prop's foot stands.</summary>
    public required Vector3 Position { get; init; }

    /// <summary>Heading in degrees; 0 faces +Z.</summary>
    public float Yaw { get; init; }

    /// <summary>Uniform scale, for props of a fixed shape (cone, tree...).</summary>
    public float? Scale { get; init; }

    /// <summary>Width (X), height (Y) and length (Z), for props built to size (wall, kerb, ramp...).</summary>
    public Vector3? Size { get; init; }

    /// <summary>Paint or tint as red, green and blue from 0 to 1.</summary>
    public Color? Colour { get; init; }

    /// <summary>Which car a parked car is: a car's name from the garage.</summary>
    public string? Car { get; init; }

    /// <summary>Whether a parked car's headlights shine at night.</summary>
    public bool? Headlights { get; init; }

    /// <summary>How many: bays in a row, or dashes along a line.</summary>
    public int? Count { get; init; }

    /// <summary>Turning speed about the up axis in degrees per second, for props that rotate.</summary>
    public float? Spin { get; init; }

    /// <summary>For props that slide: the far end of the slide from <see cref="Position"/>, in metres; the prop goes out and back.</summary>
    public Vector3? Travel { get; init; }

    /// <summary>Seconds a sliding prop takes to go out and back.</summary>
    public float? Period { get; init; }

    /// <summary>The heading as a rotation about the up axis.</summary>
    public Quaternion Rotation => LevelMath.Yaw(Yaw);
}
